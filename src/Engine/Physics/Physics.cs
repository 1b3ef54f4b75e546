namespace Engine.Physics;

/// <summary>Rays against the enabled colliders of active objects.</summary>
public static class Physics
{
    public const int AllLayers = ~0;

    // One game's scratch space for the hits of a ray; it holds nothing between calls.
    private sealed class Hits
    {
        public RaycastHit[] Scratch = new RaycastHit[64];
    }

    private static RaycastHit[] Scratch => Hosting.HostRuntime.Current.Get<Hits>().Scratch;

    /// <summary>Every hit along the ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        var n = Collect(ray, maxDistance, layerMask);
        var result = new RaycastHit[n];
        Array.Copy(Scratch, result, n);
        Array.Clear(Scratch, 0, n);
        return result;
    }

    /// <summary>The hits along the ray, nearest first, written into the buffer; returns how many were written.</summary>
    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        var found = Collect(ray, maxDistance, layerMask);
        var n = Math.Min(found, results.Length);
        Array.Copy(Scratch, results, n);
        Array.Clear(Scratch, 0, found);
        return n;
    }

    /// <summary>The nearest hit along the ray.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        hit = default;
        var found = false;
        var live = Collider.Live;
        for (var i = 0; i < live.Count; i++)
        {
            var c = live[i];
            if (!InMask(c, layerMask)) continue;
            // The strict comparison keeps the collider that comes earlier in Live when distances
            // tie.
            if (c.Raycast(ray, maxDistance, out var h) && (!found || h.Distance < hit.Distance))
            {
                hit = h;
                found = true;
            }
        }
        return found;
    }

    private static int Collect(Ray ray, float maxDistance, int layerMask)
    {
        var n = 0;
        var live = Collider.Live;
        for (var i = 0; i < live.Count; i++)
        {
            var c = live[i];
            if (!InMask(c, layerMask) || !c.Raycast(ray, maxDistance, out var h)) continue;
            if (n == Scratch.Length) Array.Resize(ref Hosting.HostRuntime.Current.Get<Hits>().Scratch, n * 2);
            Scratch[n++] = h;
        }
        // Insertion sort: hits are few, and it allocates nothing.
        for (var i = 1; i < n; i++)
        {
            var h = Scratch[i];
            var j = i - 1;
            while (j >= 0 && Scratch[j].Distance > h.Distance)
            {
                Scratch[j + 1] = Scratch[j];
                j--;
            }
            Scratch[j + 1] = h;
        }
        return n;
    }

    private static bool InMask(Collider c, int layerMask)
    {
        var layer = c.GameObject.Layer;
        // C# uses only the low five bits of an int shift count, so layer 32 would pass as layer 0.
        // Layers outside 0 to 31 therefore match only the full mask.
        return layer is < 0 or > 31 ? layerMask == AllLayers : (layerMask & (1 << layer)) != 0;
    }
}
