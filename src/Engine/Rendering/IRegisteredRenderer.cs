namespace Engine.Rendering;

/// <summary>A renderer's slot in its registry list, so removal is constant time.</summary>
internal interface IRegisteredRenderer
{
    int RegistryIndex { get; set; }
}
