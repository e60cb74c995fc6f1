namespace TerraSupport;

/// <summary>Marks a part of a map for the <see cref="TerraRuntimeStaticBatchingConfigGroup"/> above it.</summary>
public sealed class TerraRuntimeStaticBatchingConfig : TerraRuntimeStaticBatchingBehavior;
