using System.Globalization;
using Game.Core;
using Tolv.ScientificNotation;

namespace Game.Scenes;

/// <summary>What a run of the game earned, for the line the headless run prints.</summary>
public static class GameRunReport
{
    // The money one game started this run with.
    private sealed class Start
    {
        public double Money = double.NaN;
    }

    private static double StartMoney
    {
        get => Engine.Hosting.HostRuntime.Current.Get<Start>().Money;
        set => Engine.Hosting.HostRuntime.Current.Get<Start>().Money = value;
    }

    /// <summary>Notes the money the game starts with, once the saved game is loaded.</summary>
    internal static void Watch(GameInfo gameInfo)
    {
        StartMoney = double.NaN;
        if (gameInfo.IsLoaded)
            Note(gameInfo);
        else
            gameInfo.Loaded += OnLoaded;

        void OnLoaded()
        {
            gameInfo.Loaded -= OnLoaded;
            Note(gameInfo);
        }
    }

    public static string Summary()
    {
        var gameInfo = GameInfo.Instance;
        if (gameInfo is not { IsLoaded: true })
            return "game: the saved game was not loaded";
        var money = gameInfo.World.Currency.Money.Value;
        var washes = 0;
        foreach (var carWash in gameInfo.World.Business.CarWashes)
        {
            foreach (var box in carWash.WashingBoxes)
                washes += box.ServicedVisitorsCounter.Value;
        }
        var start = double.IsNaN(StartMoney) ? money : StartMoney;
        return string.Format(CultureInfo.InvariantCulture, "game: money {0} (earned {1} this run, from {2}), {3} washes in all",
            money.ToScnString(0), (money - start).ToScnString(0), start.ToScnString(0), washes);
    }

    private static void Note(GameInfo gameInfo) => StartMoney = gameInfo.World.Currency.Money.Value;
}
