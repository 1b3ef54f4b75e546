namespace Tolv.Common;

/// <summary>The rule of the open, busy, active and correct flags: only a real change is stored and announced.</summary>
internal static class Flag
{
    public static void Change(ref bool flag, bool value, Action<bool>? changed)
    {
        if (flag == value)
            return;
        flag = value;
        changed?.Invoke(value);
    }
}
