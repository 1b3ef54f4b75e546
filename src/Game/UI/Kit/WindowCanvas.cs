using Engine;
using Engine.UI;

namespace Game.UI.Kit;

/// <summary>The canvases the interface draws on, all laid out at the theme's reference size and the player's interface size.</summary>
public static class WindowCanvas
{
    /// <summary>
    /// A root canvas of its own at the given sort order, so what it holds covers every lower canvas. A full-screen page
    /// (the loading screen, the ad card) keeps the reference size whatever the interface size, as its art reaches the edges.
    /// </summary>
    public static RectTransform Create(string name, int sortOrder, float matchWidthOrHeight = 0f, bool followInterfaceSize = true)
    {
        var go = new GameObject(name, rect: true);
        go.AddComponent(new Canvas { SortOrder = sortOrder });
        var scaler = go.AddComponent(new CanvasScaler { ReferenceResolution = UiTheme.ReferenceResolution, MatchWidthOrHeight = matchWidthOrHeight });
        if (followInterfaceSize)
            go.AddComponent(new InterfaceScale { Scaler = scaler });
        return go.RectTransform!;
    }
}

/// <summary>Which canvas stands over which: higher draws later and takes taps first.</summary>
public static class UiLayers
{
    public const int Street = 0;
    public const int Windows = 5;
    public const int FleetWindows = Windows + 1;
    public const int Notices = Windows + 10;
    public const int Store = 10;
    public const int Keys = Store + 10;
    public const int Hover = Keys + 5;
    public const int Tutorial = 50;
    public const int Loading = 100;
    public const int SaveChoice = Loading + 10;
    public const int Ads = 150;
}
