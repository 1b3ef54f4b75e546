/*
 * Guards the names that tie code and data to texts and sprites. One test scans the C# sources for
 * literals shaped like keys and reports those that are neither a known text nor another known kind
 * of name. The others run SpriteNameCheck over the shipped records and over a fixture with wrong
 * names, and check GameIcons.IsShown directly. Tests that ask GameIcons call RegisterAll first.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Game.Data;
using Game.Purchasing.Store;
using Game.Scenes;

namespace Game.Tests.Data;

public class CodeTextKeyAndSpriteTests
{
    /// <summary>
    /// Matches a quoted literal of at least two dotted parts in lower case, digits and underscores,
    /// starting with a letter. "room.cafe.name" matches, while "Room.Name", a single word or a
    /// literal with braces does not.
    /// </summary>
    private static readonly Regex KeyShaped = new("\"([a-z][a-z0-9_]*(?:\\.[a-z0-9_]+)+)\"", RegexOptions.Compiled);

    // A widget's stable id is shaped like a key but is never shown: `.WithId("fleet.buy")`, `UiId.Find<T>("fleet.buy")`.
    private static readonly Regex IdBefore = new(@"(WithId\(|Id = |Find<[^>]*>\()\s*$", RegexOptions.Compiled);

    private static string RepositoryRoot { get; } = Packaging.AppIconTests.RepoRoot();

    [Fact]
    public void Every_text_key_the_code_names_has_an_English_text()
    {
        // Any literal shaped like a key in the game and the framework is a text, a drawn sprite, a file name, a store
        // product id or the application icon; whatever else it is, it is a key the English file lacks.
        GameIcons.RegisterAll();
        var english = ShippedOfferAndMissionDataTests.EnglishKeys();
        // The product ids are read by reflection, so a new public static StoreProduct property is
        // accepted without a change here.
        var identifiers = typeof(StoreProduct).GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Where(property => property.PropertyType == typeof(StoreProduct))
            .Select(property => ((StoreProduct)property.GetValue(null)!).Id).ToHashSet();
        // The window's own icon is drawn for the desktop, not into the atlas.
        identifiers.Add(AppIcon.Definition.Name);
        string[] fileKinds = [".tolv", ".json", ".txt"];

        var unknown = new List<string>();
        var seen = 0;
        foreach (var project in new[] { "Game", "Tolv" })
        {
            foreach (var file in Directory.EnumerateFiles(Path.Combine(RepositoryRoot, "src", project), "*.cs", SearchOption.AllDirectories))
            {
                var text = File.ReadAllText(file);
                foreach (Match match in KeyShaped.Matches(text))
                {
                    var literal = match.Groups[1].Value;
                    // Looks at up to 40 characters before the opening quote. For a match at index
                    // 100 that is 60 to 99; for one at index 10 it is 0 to 9, so the slice never
                    // starts before the text.
                    if (IdBefore.IsMatch(text.AsSpan(Math.Max(0, match.Index - 40), Math.Min(40, match.Index)).ToString()))
                        continue;
                    seen++;
                    if (english.Contains(literal) || GameIcons.IsShown(literal) || identifiers.Contains(literal)
                        || fileKinds.Any(kind => literal.EndsWith(kind, StringComparison.Ordinal)))
                        continue;
                    unknown.Add($"{Path.GetRelativePath(RepositoryRoot, file)}: \"{literal}\"");
                }
            }
        }

        // Without this lower bound the test would pass on a scan that matched nothing, for example
        // after a change to the pattern.
        Assert.True(seen > 200, $"the scan found only {seen} key-shaped literals; has the source moved?");
        Assert.True(unknown.Count == 0, string.Join(Environment.NewLine, unknown));
    }

    [Fact]
    public void Every_sprite_the_shipped_records_name_is_drawn()
    {
        GameIcons.RegisterAll();
        var errors = new ConfigErrors();

        SpriteNameCheck.Validate(GameConfigs.Load(), GameIcons.IsShown, errors);

        Assert.Empty(errors.All);
    }

    [Fact]
    public void Sprites_the_game_does_not_draw_are_all_named_with_file_and_field()
    {
        var fixture = new GameConfigsTests.Fixture();
        fixture.CarWashes[0]["WashinbBoxes"]![0]!["Icon"] = "icon.box.typo";
        fixture.Cars[0]["Icon"] = "icon.car.typo";
        fixture.GemSet["Offers"]![0]!["Icon"] = "icon.gems.typo";
        var errors = new ConfigErrors();

        // The predicate rejects just the names ending in ".typo", so the fixture's other icons
        // pass without being drawn.
        SpriteNameCheck.Validate(fixture.Load(), name => !name.EndsWith(".typo", StringComparison.Ordinal), errors);

        // The lists are compared in order, so this also fixes the order of the report: car washes,
        // cars, then gems.
        Assert.Equal(
            [("Game/CarWashes/CarWash1", "WashinbBoxes[0].Icon"), ("Game/Cars/Car0", "Icon"), ("Purchasing/Gems/SingleOfferSetConfig", "Offers[0].Icon")],
            errors.All.Select(error => (error.File, error.Field)));
    }

    /// <summary>
    /// Belonging to a family is not enough by itself: "icon.box.foam" is shown but "icon.box.typo"
    /// is not, and "icon.room." fails because no kind follows the prefix.
    /// </summary>
    [Theory]
    [InlineData("icon.room.cafe", true)]
    [InlineData("icon.place.cafe_counter", true)]
    [InlineData("icon.carwash.express", true)]
    [InlineData("icon.box.foam", true)]
    [InlineData("icon.room.", false)]
    [InlineData("icon.box.typo", false)]
    [InlineData("room.cafe.name", false)]
    public void A_sprite_name_is_shown_when_drawn_or_of_a_family_that_shows_its_kind(string name, bool shown)
    {
        GameIcons.RegisterAll();

        Assert.Equal(shown, GameIcons.IsShown(name));
    }
}
