/*
 * Fades a renderer by giving it material copies and moving each with a runner chosen from its
 * slot's profile. DOIntialize reads the shared materials and builds the runners, OnBeforeFade puts
 * the copies on the renderer and lets the runners record their start, ChangeValue drives them, and
 * DODefault puts the shared materials back. Profiles, runners and materials are matched by slot
 * index, and their counts may differ.
 */
using CorvidEngine.Rendering;

namespace Common;

/// <summary>Fades every material of a renderer by a profile of its own, on copies that are kept from one fade to the next.</summary>
public sealed class MaterialFadeProerty : RendererRuntimeProperty
{
    /// <summary>One for each material slot.</summary>
    public MaterialFadeProfileSetting[] m_Profiles = [];

    private MaterialFadeRunner?[]? m_RendererRuntimeMaterialData;
    private Material?[] m_SharedMaterials = [];
    private Material?[]? m_Materials;
    private bool m_Fadeout;
    private bool m_IntializeOK;

    /// <summary>False when no material slot has a profile to fade by.</summary>
    public override bool DOIntialize()
    {
        // Read again on every call, because DODefault puts this array back; the renderer must be
        // showing its shared materials at that moment, not the copies.
        m_SharedMaterials = m_renderer.OrNull()?.SharedMaterials ?? [];
        // Runners are built once, so a later change of m_Profiles is not picked up.
        if (m_RendererRuntimeMaterialData is not null)
            return m_IntializeOK;

        m_IntializeOK = false;
        m_RendererRuntimeMaterialData = new MaterialFadeRunner?[m_Profiles.Length];
        for (int slot = 0; slot < m_Profiles.Length && slot < m_SharedMaterials.Length; slot++)
        {
            m_RendererRuntimeMaterialData[slot] = CreateRunner(m_Profiles[slot], m_SharedMaterials[slot]);
            m_IntializeOK |= m_RendererRuntimeMaterialData[slot] is not null;
        }
        return m_IntializeOK;
    }

    public override void OnBeforeFade(bool change)
    {
        // The copies are made at the first fade only and keep their values after DODefault, so the
        // next fade starts where the last one ended.
        m_renderer.SharedMaterials = m_Materials ??= m_renderer.Materials;
        m_Fadeout = change;
        // Profiles beyond the renderer's materials have no runner, and no copy to run on.
        for (int slot = 0; slot < m_RendererRuntimeMaterialData?.Length && slot < m_Materials.Length; slot++)
        {
            if (m_Materials[slot] is { } copy)
                m_RendererRuntimeMaterialData[slot]?.BeforeFade(copy);
        }
    }

    public override void ChangeValue(float t)
    {
        for (int slot = 0; slot < m_RendererRuntimeMaterialData?.Length; slot++)
        {
            // Before the first OnBeforeFade m_Materials is null: the length test is then false,
            // and the second test skips the slot.
            if (
                slot >= m_Materials?.Length
                || m_Materials?[slot] is not { } copy
                || m_RendererRuntimeMaterialData[slot] is not { } runner
            )
                continue;

            if (m_Fadeout)
                runner.Fadeout(copy, Maths.Clamp01(t));
            else
                runner.Fadein(copy, Maths.Clamp01(t));
        }
    }

    public override void DODefault() => m_renderer.SharedMaterials = m_SharedMaterials;

    /// <summary>
    /// A null runner leaves its slot unfaded: for a disabled setting, a missing profile or
    /// material, or the DontCare mode.
    /// </summary>
    private static MaterialFadeRunner? CreateRunner(MaterialFadeProfileSetting? setting, Material? material) =>
        setting is null || !setting.enabled || !setting.profile.IsAlive() || !material.IsAlive()
            ? null
            : setting.profile.m_Mode switch
            {
                MaterialFadeProfile.Mode.Alpha => new MaterialFadeAlphaRunner(setting.profile, material),
                MaterialFadeProfile.Mode.Color or MaterialFadeProfile.Mode.ColorAlpha => new MaterialFadeColorRunner(
                    setting.profile,
                    material
                ),
                _ => null,
            };
}
