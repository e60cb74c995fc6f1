using System.Globalization;
using ConfigData;
using GameLogic;
using GameState;
using NetWorkUnit;

/// <summary>
/// Fills the scene with client-only copies of the local player, on rings around it, for stress tests. It lives on the
/// developer tool object; the last one made is <see cref="Instance"/>.
/// </summary>
public sealed partial class ActorCloneManager : Component
{
    public const int ClonePlayerOption = 20;
    public const int ClonePetOption = 21;

    /// <summary>The server never gives out a handle whose top 16 bits are 7.</summary>
    private const long ClientHandleBase = 0x0007000000000000;

    private static long mHandleCount;

    private readonly List<long> handleList = [];
    private readonly List<int> vocationToBody = [11000, 12000, 13000];
    private readonly List<int> vocationToWeapon = [11000, 12000, 13000];
    private readonly List<Creature> hidePetList = [];
    private readonly Dictionary<long, int> handleToVocation = [];
    private float raduisOrg = 2f;
    private float raduisOffset = 2f;
    private float oneRoundCount = 15f;
    private float allCloneCount;
    private float unitOffsetAngle;

    static ActorCloneManager() => Engine.Stopped += () => mHandleCount = 0;

    public static ActorCloneManager? Instance
    {
        get => field.OrNull();
        private set;
    }

    public List<long> HandleList => handleList;

    public Dictionary<long, int> HandleToVocation => handleToVocation;

    /// <summary>The body model of each vocation's clones; the scene's developers may change them.</summary>
    public List<int> VocationToBody => vocationToBody;

    /// <inheritdoc cref="VocationToBody"/>
    public List<int> VocationToWeapon => vocationToWeapon;

    /// <summary>Makes a clone of the local player and gives its handle. A lifetime of 0 or less keeps it until it is hidden.</summary>
    public long ClonePlayer(int vocation, float life)
    {
        allCloneCount += 1f;
        PlayerAvatar player = PlayerAvatarControl.PlayerAvatar.OrNull()
            ?? throw new InvalidOperationException("There is no player to clone.");
        if (player.EntityAttr is not actor_attr playerBag)
            throw new InvalidOperationException("The player has no attributes to clone.");

        actor_attr bag = CloneAttr(playerBag, vocation);
        bag.handle = GenerateClientHandle();
        bag.name = $"克隆_{mHandleCount.ToString(CultureInfo.InvariantCulture)}";

        OtherPlayer clone = EntityManager.CreateOtherPlayer(bag);
        clone.InitWithAttr(bag);
        EntityManager.SpawnCreature(clone, ClonePlayerOption, EntityManager.KeepTeam);
        EntityManager.Instance.AddEntity(bag.handle, clone);
        handleList.Add(bag.handle);

        clone.Transform.Position = CaculateClonePlayerPosition(player.Transform.Position);
        ClonePet(clone.Transform, bag);
        SetCloneAvatorLife(clone.GameObject, bag.handle, life);
        handleToVocation[bag.handle] = vocation;
        return bag.handle;
    }

    /// <summary>
    /// A new bag with the player's values and its own copies of the buff and effect lists, which a recycled bag
    /// empties. The type table is the player's.
    /// </summary>
    public actor_attr CloneAttr(actor_attr attr, int vocation)
    {
        if (vocation < 0 || vocation >= vocationToBody.Count || vocation >= vocationToWeapon.Count)
            throw new ArgumentOutOfRangeException(nameof(vocation), vocation, "A clone's vocation is 0, 1 or 2.");

        actor_attr clone = new() { typelookup = attr.typelookup };
        CopyValues(attr, clone);
        clone.buffs.AddRange(attr.buffs);
        clone.effs.AddRange(attr.effs);
        clone.type = (int)eEntityType.TYPE_CLIENTNPC;
        clone.body = vocationToBody[vocation];
        clone.weapon = (uint)vocationToWeapon[vocation];
        clone.job = vocation + 1;
        return clone;
    }

    /// <summary>The next of the handles shared by clones and their pets. A handle that some entity holds already is passed over.</summary>
    public long GenerateClientHandle()
    {
        long handle;
        do handle = ClientHandleBase + ++mHandleCount;
        while (EntityManager.hasInstance && EntityManager.Instance.FindEntity(handle, out _));
        return handle;
    }

    /// <summary>
    /// The next place on the rings around the player: each clone has its own sector of a ring, keeping a fifth of it
    /// clear on either side, and every ring is a little further out than the last.
    /// </summary>
    public Vector3 CaculateClonePlayerPosition(Vector3 pos)
    {
        float slot = allCloneCount % oneRoundCount;
        if (slot == 0f)
            raduisOrg += raduisOffset;

        float unit = unitOffsetAngle;
        float angle = GameRandom.Range((slot - 1f) * unit + 0.2f * unit, slot * unit - 0.2f * unit);
        float radius = GameRandom.Range(raduisOrg, raduisOrg + raduisOffset);

        // The sectors were laid out with this value of pi, and the places follow it.
        float radians = angle * 3.14f / 180f;
        return new Vector3(pos.X + radius * MathF.Cos(radians), pos.Y, pos.Z + radius * MathF.Sin(radians));
    }

    /// <summary>Gives the clone a copy of the player's pet, a step or two behind it. Nothing when the player has none.</summary>
    public void ClonePet(Transform cloneTransform, actor_attr cloneBag)
    {
        if (PlayerAvatar.mPetAttr is not { } playerPet)
            return;

        monster_attr bag = new() { typelookup = playerPet.typelookup };
        CopyValues(playerPet, bag);
        bag.name = $"{cloneBag.name}_灵宠";
        bag.handle = GenerateClientHandle();

        PlayerPet pet = CreateClonePlayerPet(bag);
        pet.InitWithAttr(bag);
        EntityManager.SpawnCreature(pet, ClonePetOption, EntityManager.KeepTeam);
        EntityManager.Instance.AddEntity(bag.handle, pet);
        pet.Transform.SetParent(cloneTransform, keepWorldPose: false);
        pet.Transform.Position = cloneTransform.Position - cloneTransform.Forward * GameRandom.Range(1f, 2f);
    }

    public PlayerPet CreateClonePlayerPet(monster_attr attr) => EntityManager.CreatePlayerPet(attr);

    public void SetCloneAvatorLife(GameObject? target, long handle, float life)
    {
        if (life > 0f && target.IsAlive())
            target.AddComponent<UpdateCheckCloneAvatarLife>().Init(life, handle);
    }

    /// <summary>Gives the target the source's normal attacks and skill-use records.</summary>
    public void CloneSkillInfo(Avatar source, Avatar target)
    {
        var attacks = new EntityModule.AttackModule
        {
            mNormalAttackIDList = [.. source.mAttackModule?.mNormalAttackIDList ?? []],
        };
        target.mAttackModule = attacks;
        attacks.Initialize();
        var skills = new EntityModule.SkillModule();
        foreach ((int id, SkillControl.SkillUsage usage) in source.mSkillModule?.SkillUseInfo ?? [])
            skills.SkillUseInfo[id] = usage;
        target.mSkillModule = skills;
        skills.Initialize();
    }

    protected override void OnCreated()
    {
        Instance = this;
        unitOffsetAngle = 360f / oneRoundCount;
    }

    private static void CopyValues(NetAttributeBase from, NetAttributeBase to)
    {
        foreach ((int id, AttributeValue value) in from._data)
            to._data[id] = value;
    }
}
