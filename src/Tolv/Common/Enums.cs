using Tolv.Common.Extensions;

namespace Tolv.Common;

public static class Enums
{
    /// <summary>The member of <typeparamref name="T"/> named exactly <paramref name="text"/>; the zero member for an absent or unknown name.</summary>
    public static T GetType<T>(string? text) where T : struct, Enum => text is null ? default : text.ToEnum<T>();
}
