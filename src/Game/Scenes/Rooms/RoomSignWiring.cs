using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.UI;
using Game.Core.World.Rooms.Data;
using Game.UI.Kit;
using Tolv.Localization.Localized;

namespace Game.Scenes.Rooms;

/// <summary>The room's name in the player's language, on the canvas over the board above its door.</summary>
internal sealed class RoomSignWiring
{
    private readonly RectTransform? _signs;
    private readonly Camera? _camera;

    public RoomSignWiring(RectTransform? signs, Camera? camera)
    {
        _signs = signs;
        _camera = camera;
    }

    public void Build(Transform board, RoomConfig config)
    {
        if (_signs is null || _camera is null)
            return;
        var rect = Ui.Rect($"RoomSign {config.Id}", _signs, Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0), Vector2.Zero, new Vector2(300, 56));
        var anchor = rect.GameObject.AddComponent(new WorldAnchor { Target = board });
        anchor.SetCamera(_camera);
        anchor.WorldOffset = new Vector3(0, 0.5f, 0);
        // Two rects a sign: the layout pass walks every rect of the canvas each frame. Taps go through it to the room.
        Ui.Image(rect, SpriteAtlas.Rounded, UiTheme.StreetSign);
        var text = Ui.Fill("Text", rect);
        var label = LabelFit.Shrinking(Ui.Label(text, "", 30, UiTheme.OnHud, TextAnchor.MiddleCenter, bold: true), 18);
        rect.GameObject.AddComponent(new LocalizedTmp { Key = config.Name, Tmp = label });
    }
}
