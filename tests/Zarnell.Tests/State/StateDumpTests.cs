/*
 * Tests StateDump, which writes the public static fields of a record type as JSON by reflection.
 * Numbers, texts, flags, enums, vectors, colours and lists of such values are dumped, while scene
 * references are left out. Most tests parse the result and compare names or values; the culture
 * test compares the raw text, since equal state must give equal text. LaterRecord is a small
 * record that shows fields are found by their type, without being registered.
 */
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Zarnell.Engine;
using Zarnell.Engine.Audio;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Platform;
using Zarnell.State;

namespace Zarnell.Tests.State;

[Collection(ModulesCollection.Name)]
public sealed class StateDumpTests : ModulesTestBase
{
    [Fact]
    public void TheDumpHoldsThePlainFieldsOfTheRecordByTheirNames()
    {
        Modules.totalCoin = 1234;
        Modules.statusGame = StatusGame.over;
        Modules.fbHighScore = [1.5f, 200f];
        // The reference is set, so its absence from the dump below is due to its type and not to a
        // null value.
        Modules.mainCharacter = new GameObject(World, "Hero");

        using var json = JsonDocument.Parse(StateDump.ToJson());
        var root = json.RootElement;

        Assert.Equal(1234, root.GetProperty("totalCoin").GetInt32());
        Assert.Equal("over", root.GetProperty("statusGame").GetString());
        // The raw text shows that the float is written in its shortest form. Widened to double
        // first, it would read 0.77999997 and further digits.
        Assert.Equal("0.78", root.GetProperty("speedGame").GetRawText());
        Assert.Equal("[1.5,200]", Compact(root.GetProperty("fbHighScore")));
        Assert.Equal("[\"001\"]", Compact(root.GetProperty("listHeroUnlock")));
        Assert.Equal("[480,800]", Compact(root.GetProperty("ZEVScenes")));
        Assert.Equal(4, root.GetProperty("colorListLine").GetArrayLength());
        // This is the four-letter text Null; for a JSON null GetString would return null and the
        // check would fail.
        Assert.Equal("Null", root.GetProperty("fbName").GetString());
        Assert.True(root.GetProperty("allowUseHoverbike").GetBoolean());
        Assert.False(root.TryGetProperty("mainCharacter", out _));
        Assert.False(root.TryGetProperty("audioSource", out _));
        Assert.False(root.TryGetProperty("listMissions", out _));
    }

    [Fact]
    public void EveryNumberTextFlagAndListOfThoseIsDumpedInDeclarationOrder()
    {
        using var json = JsonDocument.Parse(StateDump.ToJson());
        var names = json.RootElement.EnumerateObject().Select(p => p.Name).ToList();

        // The sequences are compared in order, so a dump with the right names in another order
        // fails too.
        Assert.Equal(StateDump.DumpedFields(typeof(Modules)).Select(f => f.Name), names);
        Assert.Equal("versionCode", names[0]);
        Assert.Contains("linkPost", names);
        Assert.Contains("listTextColect", names);

        // What is left out are the scene references and the lists of them.
        var skipped = typeof(Modules).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => !names.Contains(f.Name));
        Type[] objects = [typeof(GameObject), typeof(AudioClip), typeof(Sprite), typeof(ISoundPlayer), typeof(ListMissionsClass), typeof(ListChallengeClass)];
        // For a list the element type is checked. A new field of a type that is neither dumped nor
        // named in objects fails here, so nothing drops out of the dump unnoticed.
        Assert.All(skipped, f => Assert.Contains(f.FieldType.IsGenericType ? f.FieldType.GetGenericArguments()[0] : f.FieldType, objects));
    }

    [Fact]
    public void AFieldAddedLaterIsDumpedWithoutRegistration()
    {
        var dump = StateDump.ToJson(typeof(LaterRecord));

        using var json = JsonDocument.Parse(dump);
        var names = json.RootElement.EnumerateObject().Select(p => p.Name);
        Assert.Equal(["counter", "addedLater", "kind", "names", "point", "notANumber"], names);
        Assert.Equal("2.5", json.RootElement.GetProperty("addedLater").GetRawText());
        // JSON has no number for NaN, so it is written as text.
        Assert.Equal("NaN", json.RootElement.GetProperty("notANumber").GetString());
    }

    [Fact]
    public void TheDumpIsTheSameTextForTheSameStateWhateverTheCulture()
    {
        Modules.scorePlayer = 1f / 3f;
        var invariant = StateDump.ToJson();
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // German uses a decimal comma, so formatting by the current culture would give
            // 0,33333334 and break the JSON.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal(invariant, StateDump.ToJson());
        }
        finally
        {
            // Restored even when the assertion fails, so that the German culture cannot leak into
            // code that runs later.
            CultureInfo.CurrentCulture = culture;
        }

        Assert.Contains("\"scorePlayer\": 0.33333334", invariant, StringComparison.Ordinal);
    }

    [Fact]
    public void WriteFileWritesTheDump()
    {
        var path = Path.Combine(Path.GetTempPath(), $"state-{Guid.NewGuid():N}.json");
        try
        {
            StateDump.WriteFile(path);
            using var json = JsonDocument.Parse(File.ReadAllText(path));
            // No load has run, so this is the field's initial 10 and not the 0 that a first start
            // gives.
            Assert.Equal(10, json.RootElement.GetProperty("totalKey").GetInt32());
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// Serialising again drops the dump's whitespace, so lists can be compared as short texts.
    /// </summary>
    private static string Compact(JsonElement element) => JsonSerializer.Serialize(element);

    private static class LaterRecord
    {
        public static int counter = 3;
        public static float addedLater = 2.5f;
        public static StatusHero kind = StatusHero.jump;
        public static List<string> names = ["a"];
        public static Vector2 point = new(1, 2);
        public static double notANumber = double.NaN;
        public static GameObject? reference = null;
        public static Color? optionalColour = null;
    }
}
