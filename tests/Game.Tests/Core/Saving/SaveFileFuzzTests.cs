/*
 * Throws thousands of random and damaged save files at the loaders and checks that they always
 * return a usable record. ValidJson gives a good save, Mutate damages its text, and RandomBytes
 * makes files with no structure at all. Each round writes a main file and a backup, loads them
 * through LocalSaveLoad, and passes the main file's text to SaveLoadDataConvertor as well. An
 * exception anywhere fails the test, since nothing catches it.
 */
using System.Text;
using Engine;
using Engine.Hosting;
using Game.Core;
using Game.Core.Data;
using Game.Core.Saving;
using Game.Core.World.Vehicles.Data;
using Game.Core.World.Washing.Data;
using Tolv.Saving;
using Tolv.ScientificNotation;

namespace Game.Tests.Core.Saving;

/// <summary>Save files come from outside: whatever they hold, loading ends in a record, never in an exception.</summary>
public sealed class SaveFileFuzzTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("save-fuzz-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static string ValidJson()
    {
        var data = new StartingSavedData().GetData();
        data.IsNew = false;
        data.SystemInfo.IsNew = false;
        // Enough play time for the untouched record to load as a real game. The wash, box and car
        // below give the mutations nested lists to hit.
        data.SystemInfo.TotalPlayTime = 1234;
        data.World.Currency.Money = new ScientificNotationData(1.5e20);
        data.World.Business.CarWashes.Content =
        [
            new CarWashStateData
            {
                Id = 1,
                IsOpen = true,
                WashingBoxes = new WashingBoxStateCollectionData { Content = [new WashingBoxStateData { Id = 1, IsOpen = true }] },
            },
        ];
        data.World.Business.Fleet.FreeCars.Content = [new CarStateData { Id = 9, ConfigId = 2 }];
        return SaveJson.Write(data);
    }

    /// <summary>
    /// Values at the edges of what a field can take: 2147483648 is one above int.MaxValue,
    /// 9223372036854775808 one above long.MaxValue, and 1e999 is beyond double. Others swap the
    /// shape, such as a list for a number, or hold a lone surrogate.
    /// </summary>
    private static readonly string[] Replacements =
    [
        "null", "true", "0", "-1", "1e999", "-1e999", "1.5", "2147483648", "9223372036854775808", "\"\"", "\"NaN\"",
        "[]", "{}", "[null]", "[{}]", "{\"Content\":[{\"Id\":1}]}", "\"\\u0000\"", "\"\\ud800\"", "-0", "1E400",
    ];

    private static string Mutate(Random random, string text)
    {
        var builder = new StringBuilder(text);
        // One to three edits, as the upper bound is exclusive. The loop also stops once the text
        // is empty, because there is no character left to edit.
        var edits = random.Next(1, 4);
        for (var edit = 0; edit < edits && builder.Length > 0; edit++)
        {
            var at = random.Next(builder.Length);
            switch (random.Next(6))
            {
                case 0:
                    builder.Remove(at, Math.Min(random.Next(1, 8), builder.Length - at));
                    break;
                case 1:
                    // The 16 must match the length of the literal, in which each escaped character
                    // counts as one.
                    builder.Insert(at, "{}[],:\"0e-.\\ntfa"[random.Next(16)]);
                    break;
                case 2:
                    builder[at] = (char)random.Next(0x20, 0x7F);
                    break;
                case 3:
                    // Cuts the text off here; at position 0 nothing remains.
                    builder.Length = at;
                    break;
                default:
                    // Replace one value with another kind of value, keeping the text mostly JSON.
                    var colon = builder.ToString().IndexOf(':', at);
                    // Without a colon further on this edit does nothing but still counts, so a
                    // text can come back unchanged.
                    if (colon < 0)
                        break;
                    var end = colon + 1;
                    // The scan stops at the first delimiter, even inside a nested value: in
                    // {"a":{"b":1,"c":2}} the first colon's value ends before the comma, and
                    // putting in 0 gives {"a":0,"c":2}} with a brace too many.
                    while (end < builder.Length && builder[end] is not (',' or '}' or ']'))
                        end++;
                    builder.Remove(colon + 1, end - colon - 1).Insert(colon + 1, Replacements[random.Next(Replacements.Length)]);
                    break;
            }
        }

        return builder.ToString();
    }

    [Fact]
    public void Random_and_mutated_files_always_load_as_a_record_that_builds_a_game()
    {
        using var host = new GameHost(new HeadlessBackend(), new HostOptions { RethrowErrors = true });
        // The fixed seed makes every run the same, so a failing round can be repeated. Adding or
        // moving a call to random changes all the rounds after it.
        var random = new Random(20261223);
        var json = ValidJson();
        var encrypted = AesEncryption.Encrypt(json);
        var saveLoad = new LocalSaveLoad(new FileSaveLoad(_folder));
        var mainPath = Path.Combine(_folder, LocalSaveLoad.FileName);
        var backupPath = Path.Combine(_folder, LocalSaveLoad.BackupFileName);
        // Counts loads that gave a real game from either file. The range checked at the end also
        // needs at least 300 rounds to end in a new game.
        var readable = 0;

        for (var round = 0; round < 3000; round++)
        {
            // The four kinds fail at different depths: bytes without structure, damaged cipher
            // text, sound cipher text around damaged JSON, and damaged JSON without encryption.
            byte[] main = (round % 4) switch
            {
                0 => RandomBytes(random),
                1 => Encoding.UTF8.GetBytes(Mutate(random, encrypted)),
                2 => Encoding.UTF8.GetBytes(AesEncryption.Encrypt(Mutate(random, json))),
                _ => Encoding.UTF8.GetBytes(Mutate(random, json)),
            };
            File.WriteAllBytes(mainPath, main);
            File.WriteAllBytes(backupPath, round % 3 == 0 ? RandomBytes(random) : Encoding.UTF8.GetBytes(AesEncryption.Encrypt(Mutate(random, json))));

            var loaded = saveLoad.Load();
            // Even rounds are read as encrypted and odd ones as plain, so kinds 2 and 3 meet the
            // reader that suits them, while kind 1 is cipher text read as JSON.
            var fromText = SaveLoadDataConvertor.GetData(Encoding.UTF8.GetString(main), isEncrypted: round % 2 == 0);

            if (!loaded.IsNew)
                readable++;
            Assert.True(loaded.IsNew || loaded.SystemInfo.TotalPlayTime > 1);
            Assert.True(fromText.IsNew || fromText.SystemInfo.TotalPlayTime > 1);
            // Whatever was read can be written again.
            Assert.True(SaveJson.TryRead(SaveJson.Write(loaded), out GameInfoStateData _));

            // ...and builds a game whose record can be taken, whatever values it holds.
            if (round % 12 == 0)
            {
                var gameInfo = new GameObject("GameInfo").AddComponent<GameInfo>();
                gameInfo.Init(loaded);
                Assert.True(SaveJson.TryRead(SaveJson.Write(gameInfo.GetStateData()), out GameInfoStateData _));
                GameObject.Destroy(gameInfo.GameObject);
                host.Step(0.1f);
            }
        }

        // The mutations keep many files readable, so the readers' paths past the cipher are exercised too.
        Assert.InRange(readable, 300, 2700);
    }

    private static byte[] RandomBytes(Random random)
    {
        // Up to 299 bytes, possibly none. One time in eight the length is multiplied by 16, the
        // AES block size, giving whole blocks of up to 4784 bytes.
        var bytes = new byte[random.Next(0, 300) * (random.Next(8) == 0 ? 16 : 1)];
        random.NextBytes(bytes);
        return bytes;
    }
}
