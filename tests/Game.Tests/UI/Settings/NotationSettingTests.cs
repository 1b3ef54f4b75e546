/*
 * Boots the real game, taps the notation button in its settings and follows two labels: the
 * button's own sample and the money on the street. After two taps the game is restarted, and the
 * last choice must still be in force.
 */
using Game.UI.Windows.Tutorial;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Game.Core.World;
using Game.Scenes;
using Game.Tests.Support;
using Game.UI.Settings;
using Microsoft.Extensions.Time.Testing;
using Tolv.ScientificNotation;

namespace Game.Tests.UI.Settings;

/// <summary>The real game: the notation chosen in the settings rewrites the amounts on screen and is there after a restart.</summary>
public sealed class NotationSettingTests() : RestartedGame("notation-game-")
{
    [Fact]
    public void Taps_on_the_notation_button_rewrite_the_money_at_once_and_the_choice_survives_a_restart()
    {
        // The digits show that amounts are cut, not rounded: 12.345678 million reads 12.34M, where
        // rounding would give 12.35M.
        GameCurrency.Instance!.Money.Set(12_345_678);
        Host.StepFrames(1);
        var money = Parts.Get<GameSceneObjects>().MoneyLabel;
        Assert.Equal("12.34M", money.Text);

        var windows = Parts.Get<SettingsWindows>();
        Tap(windows.GearButton);
        var sample = windows.NotationButton.GameObject.GetComponentInChildren<Label>()!;
        Assert.Equal("1.23M", sample.Text);

        Tap(windows.NotationButton);
        Assert.Equal(("1.23e6", "1.23e7"), (sample.Text, money.Text));
        Tap(windows.NotationButton);
        // Engineering notation keeps the exponent a multiple of three, hence 12.34e6 where
        // scientific wrote 1.23e7.
        Assert.Equal(("1.234e6", "12.34e6"), (sample.Text, money.Text));
        Assert.Equal(0, Host.ErrorCount);

        Restart();
        Assert.Equal(NumberNotation.Engineering, NumberNotationSetting.Current);

        GameCurrency.Instance!.Money.Set(12_345_678);
        Host.StepFrames(1);
        Assert.Equal("12.34e6", Parts.Get<GameSceneObjects>().MoneyLabel.Text);
    }
}
