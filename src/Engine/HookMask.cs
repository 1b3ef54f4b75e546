namespace Engine;

/// <summary>Which per-frame hooks a behaviour type overrides, so empty ones cost nothing per frame.</summary>
[Flags]
internal enum HookMask
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
}
