namespace Engine.Rendering;

/// <summary>Stable ids of named material properties, so callers look a name up once.</summary>
public static class ShaderProperty
{
    /// <summary>The same name always gives the same id, in every run (32-bit FNV-1a).</summary>
    public static int ToId(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        unchecked
        {
            var hash = 2166136261u;
            foreach (var c in name)
            {
                hash = (hash ^ c) * 16777619u;
            }
            return (int)hash;
        }
    }
}
