namespace GameEffects;

/// <summary>What a ballistics configuration makes: a flight (the first two), an attachment or a beam.</summary>
public enum ePathType : byte
{
    Scale,
    Cull,
    Attach,
    Line,
}
