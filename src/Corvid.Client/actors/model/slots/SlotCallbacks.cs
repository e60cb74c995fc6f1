namespace ActorSystem;

/// <summary>How a slot tells its builder that a load has ended.</summary>
public delegate void OnAttachmentSlotLoad(AttachmentSlot o, LoaderResult loadRet);

/// <summary>Hears that a body, a part or a mount is in place.</summary>
public delegate void OnAttachmentSlotLoadFinish(AttachmentSlot o, LoaderResult loadRet);

/// <summary>Moves the other parts onto the new body in a slot.</summary>
public delegate void OnReparent(AttachmentSlot slot);

/// <summary>Visits a slot.</summary>
public delegate void FilterCallback(AttachmentSlot slot);
