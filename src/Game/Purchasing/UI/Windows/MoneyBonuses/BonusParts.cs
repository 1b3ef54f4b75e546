using Engine;
using Engine.UI;
using Game.UI.Kit;
using Tolv.Ads.UI;
using Tolv.Localization.Localized;

namespace Game.Purchasing.UI.Windows.MoneyBonuses;

/// <summary>The pieces the bonus windows and the side panel share.</summary>
internal static class BonusParts
{
    /// <summary>The gold coin with its dollar sign, of the given size, for a layout group to place.</summary>
    public static RectTransform Coin(Transform parent, float size, float glyphSize)
    {
        var coin = Place.Box("Coin", parent, size, size);
        Ui.Image(coin, SpriteAtlas.Circle, UiTheme.Coin);
        Ui.Label(Ui.Fill("Glyph", coin), "$", glyphSize, UiTheme.CoinInk, TextAnchor.MiddleCenter, bold: true).RaycastTarget = false;
        return coin;
    }

    /// <summary>A round sign with a short text on it, such as the income bonus's "x2".</summary>
    public static RectTransform Sign(Transform parent, string text, float size, float textSize)
    {
        var sign = Place.Box("Sign", parent, size, size);
        Ui.Image(sign, SpriteAtlas.Circle, UiTheme.OfferAccent);
        Ui.Label(Ui.Fill("Glyph", sign), text, textSize, UiTheme.OnAccent, TextAnchor.MiddleCenter, bold: true).RaycastTarget = false;
        return sign;
    }

    /// <summary>A sentence under the sign that may wrap onto a second line and shrinks when it must.</summary>
    public static (Label Label, FormattedLocalizedTmp Text) Description(Transform parent, string key, float height)
    {
        var rect = Place.Box("Description", parent, 780, height);
        var label = Ui.Label(rect, "", 42, UiTheme.InkBody, TextAnchor.MiddleCenter);
        label.RaycastTarget = false;
        label.BestFit = true;
        label.MinFontSize = 26;
        var text = rect.GameObject.AddComponent(new FormattedLocalizedTmp { KeyLocalization = key, Tmp = label });
        return (label, text);
    }

    /// <summary>The watch button at the foot of a window; while ads are disabled it still pays.</summary>
    public static (Button Button, AdsButtonsState State, FormattedLocalizedTmp Text) WatchButton(WindowFrame frame, string key, string id)
    {
        var footer = Place.Footer(frame, 50, 0);
        var rect = Place.Box("Watch", footer, 560, 124).WithId(id);
        var (button, label) = PanelButton.Build(rect, UiTheme.Positive, 50, 28, UiTheme.OnAccent, 60, 10);
        var text = label.GameObject.AddComponent(new FormattedLocalizedTmp { KeyLocalization = key, Tmp = label });
        var state = rect.GameObject.AddComponent(new AdsButtonsState { FirstButton = button });
        return (button, state, text);
    }
}
