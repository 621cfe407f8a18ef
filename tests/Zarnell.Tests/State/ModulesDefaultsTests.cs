/*
 * Guards the starting values of the shared static state, the links built from the settings and the
 * numbers behind the enumerations. The tests reach the fields by reflection, so a new public
 * static field joins the restore test without being listed. Describe turns a value into comparable
 * text, and Change and Make produce a value that differs from the current one. Because the fields
 * are static, the class belongs to the collection that does not run in parallel, and its base
 * class restores the defaults around each test.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using Zarnell.Engine;
using Zarnell.Engine.Audio;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Platform;
using Zarnell.State;

namespace Zarnell.Tests.State;

[Collection(ModulesCollection.Name)]
public sealed class ModulesDefaultsTests : ModulesTestBase
{
    /// <summary>
    /// Constants and readonly fields are left out because they cannot be reassigned. The remaining
    /// public static fields are those that RestoreDefaults has to cover.
    /// </summary>
    private static FieldInfo[] Fields => [.. typeof(Modules).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => !f.IsLiteral && !f.IsInitOnly)];

    [Fact]
    public void RestoreDefaultsUndoesAChangeToEveryField()
    {
        // The values are kept as text and not as references. A list changed in place would
        // otherwise change its own expected value too, and the comparison would prove nothing.
        var declared = Fields.ToDictionary(f => f.Name, f => Describe(f.GetValue(null)));

        // Twice: the second round changes the lists that the first restore handed out.
        for (var round = 0; round < 2; round++)
        {
            foreach (var field in Fields)
            {
                Change(field);
                // Proves that the change took effect. Without this check, a field that Change left
                // alone would pass the restore check below without having been restored.
                Assert.NotEqual(declared[field.Name], Describe(field.GetValue(null)));
            }

            Modules.RestoreDefaults();

            foreach (var field in Fields)
            {
                // Comparing inside Assert.True allows a message that names the field, which a
                // plain equality failure on two texts would not do.
                Assert.True(declared[field.Name] == Describe(field.GetValue(null)), $"{field.Name} was not restored");
            }
        }
    }

    /// <summary>
    /// The type of each literal matters as well as its number: 3f demands a float field and 3 an
    /// int field. Sequences are written as arrays, whatever collection type the field has.
    /// </summary>
    public static TheoryData<string, object> DeclaredDefaults => new()
    {
        { "versionCode", 2 }, { "totalCoin", 0 }, { "totalKey", 10 }, { "totalSkis", 5 }, { "totalHeadStart", 0 },
        { "totalScoreBooster", 0 }, { "totalMysteryBox", 0 }, { "totalScore", 100f }, { "totalScoreNow", 0f },
        { "levelUpgradeSkis", 0 }, { "maxLevelItem", 10 }, { "timeAddPerLevel", 3f },
        { "timeUsePower", new Vector2(5, 10) }, { "timeUseMagnet", new Vector2(5, 10) }, { "timeUseRocket", new Vector2(5, 10) },
        { "timeUseXPoint", new Vector2(5, 10) }, { "timeUseCable", new Vector2(5, 10) }, { "timeUseSkis", new Vector2(10, 12) },
        { "maxHoverboard", 9999 }, { "maxHeadstart", 10 }, { "maxScorebooster", 7 },
        { "codeHeroUse", "001" }, { "codeSkisUse", "001" }, { "listHeroUnlock", new[] { "001" } }, { "listSkisUnlock", new[] { "001" } },
        { "codeHeroReward", "002" }, { "codeSkisReward", "002" }, { "bonusFirst", 0 },
        { "statusGame", StatusGame.menu }, { "speedGame", 0.78f }, { "maxSpeedGame", 1.5f }, { "speedAddMoreUse", 1f },
        { "speedAddUseRocket", 2f }, { "speedSlowCollider", 0f }, { "maxSpeedAni", 1.75f }, { "xPointPlayer", 1 },
        { "numberXpoint", 1 }, { "nextPageOpenBox", "ShowAchievement" }, { "distanceEnemy", 1 }, { "timeFarEnemy", 5 },
        { "runAffterDownBonus", false }, { "gameGuide", "YES" }, { "useBonus", false }, { "allowUseHoverbike", true },
        { "oldTypeMessage", 2 }, { "rangeReborn", 100f }, { "rangeRunObj", 100f }, { "rangeHireBack", 10f },
        { "rangeShowCoin", 50f }, { "rangeTakeOff", 30f }, { "timeShowChest", 1.5f }, { "pointHeroTerrain", 0f },
        { "listCodeTerrain", "" }, { "indexLanguage", 0 }, { "autoCheckLang", 1 }, { "volumeBackground", 1 },
        { "volumeAction", 1 }, { "reducedEffect", 0 }, { "skyEffect", 0 }, { "valueSensitivity", 60 }, { "countryEnemy", 1 },
        { "curvedWorld", 1 }, { "clickRate", 0 }, { "totalUseGame", 0 }, { "fbName", "Null" }, { "fbID", "Null" },
        { "fbLinkAvatar", "Null" }, { "fbHighScore", Array.Empty<float>() }, { "bonusFacebook", "No" },
        { "coinBonusInvite", 300 }, { "coinMaxInvite", 5000 }, { "namePlayOnline", "" }, { "startViewOnline", false },
        { "requestTime", 0.1f }, { "maxTime", 10f }, { "autoGetMissions", true }, { "autoGetChallenge", true },
        { "listTextColect", Array.Empty<string>() }, { "itemBonusViewAds", "Skis" }, { "numberSkisBonus", new Vector2(1, 3) },
        { "numberKeyBonus", new Vector2(1, 2) }, { "timeShowInterstitial", 2 }, { "runTimeShowInterstitial", 0 },
        { "ZEVScenes", new Vector2(480, 800) }, { "maxPitchCoin", 0.95f }, { "minPitchCoin", 0.75f }, { "pitchCoin", 0.95f },
        { "numChangePith", 0.04f }, { "oldTime", 0f }, { "oldTimePlayCoin", 0f },
        { "colorListLine", new Color(235f / 255f, 235f / 255f, 235f / 255f, 1f) },
    };

    [Theory]
    [MemberData(nameof(DeclaredDefaults))]
    public void FieldHasItsDeclaredDefault(string name, object expected)
    {
        // GetField returns null for a name that is not a public static field, so a renamed field
        // fails at the next line and not with a null reference later.
        var field = typeof(Modules).GetField(name, BindingFlags.Public | BindingFlags.Static);
        Assert.NotNull(field);
        Assert.Equal(Describe(expected), Describe(field.GetValue(null)));
        // Sequences are compared by content alone, since the expected array and the field may be
        // different collection types. A string is also a sequence of characters, so it is named
        // separately to keep its type check.
        if (expected is not IEnumerable || expected is string)
        {
            Assert.Equal(expected.GetType(), field.FieldType);
        }
    }

    [Fact]
    public void LinksAreTheServiceAddressesFollowedByTheScriptNames()
    {
        // The first address ends with a slash and the second does not, yet the expected links have
        // a single slash at the join in both cases.
        Modules.ApplySettings(new StateSettings { ScoreServiceAddress = "https://s.example/", PromotionServiceAddress = "https://p.example", BuiltInKey = "abcde1" });

        Assert.Equal("https://s.example/PostScoreZN.php", Modules.linkPost);
        Assert.Equal("https://s.example/GetScoreZN.php", Modules.linkGet);
        Assert.Equal("https://s.example/GetScoreCountryZN.php", Modules.linkGetCountry);
        Assert.Equal("https://s.example/GetDataMultiplayerZN.php", Modules.linkGetDataMultiplayer);
        Assert.Equal("https://s.example/GetMissions.php", Modules.linkGetMissions);
        Assert.Equal("https://s.example/GetChallenge.php", Modules.linkGetChallenge);
        Assert.Equal("https://p.example/Others/ChangeLink.php", Modules.linkChange);
        Assert.Equal("https://p.example/Others/ChangeLink.php?index=0", Modules.linkStoreGame);
        Assert.Equal("https://p.example/Others/Icons/IconQuibbit.png", Modules.linkIconGame);
        // Applying the settings also replaces the key that SaveLoadData scrambles with, so entries
        // saved under the former key would stop verifying.
        Assert.Equal("abcde1", SaveLoadData.khoaBiMat);
    }

    /// <summary>
    /// Samples from each enumeration, mostly its ends and some values between. Inserting a member
    /// before one of them shifts its number and fails the test.
    /// </summary>
    public static TheoryData<Enum, int> EnumerationValues => new()
    {
        { StatusGame.menu, 0 }, { StatusGame.play, 2 }, { StatusGame.pause, 3 }, { StatusGame.over, 5 }, { StatusGame.stop, 7 },
        { StatusHero.idle, 0 }, { StatusHero.right, 5 }, { StatusHero.fallC, 9 },
        { TypeItems.coin, 0 }, { TypeItems.xpoint, 6 }, { TypeItems.mysteryBox, 10 }, { TypeItems.nextGate, 15 }, { TypeItems.endTunner, 19 },
        { TypeCollider.top, 0 }, { TypeCollider.front, 4 }, { TypeCollider.slower, 5 },
        { TypeBarrier.normal, 0 }, { TypeBarrier.slowSpeed, 3 },
        { TypeFalling.front, 0 }, { TypeFalling.policeCatch, 3 },
        { TypeMagnet.magnet, 0 }, { TypeMagnet.hoverboard, 2 },
        { TypeAniRun.none, 0 }, { TypeAniRun.runBonus, 11 }, { TypeAniRun.fallJumper, 26 }, { TypeAniRun.moveNormalRight, 35 },
        { TypeAniRun.callSkis, 47 }, { TypeAniRun.dieFront, 57 }, { TypeAniRun.dieCatch, 60 },
    };

    [Theory]
    [MemberData(nameof(EnumerationValues))]
    public void EnumerationValuesAreFixed(Enum value, int number) => Assert.Equal(number, Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// GetValues returns the members ordered by value, so a count of 3 demands exactly 0, 1, 2. A
    /// gap, a duplicate number or an added member breaks the equality. The cast unboxes to int and
    /// would throw for an enumeration with another underlying type.
    /// </summary>
    [Theory]
    [InlineData(typeof(StatusGame), 8)]
    [InlineData(typeof(StatusHero), 10)]
    [InlineData(typeof(TypeItems), 20)]
    [InlineData(typeof(TypeCollider), 6)]
    [InlineData(typeof(TypeBarrier), 4)]
    [InlineData(typeof(TypeFalling), 4)]
    [InlineData(typeof(TypeMagnet), 3)]
    [InlineData(typeof(TypeAniRun), 61)]
    public void EnumerationsAreNumberedWithoutGaps(Type enumeration, int count) =>
        Assert.Equal(Enumerable.Range(0, count), Enum.GetValues(enumeration).Cast<object>().Select(v => (int)v));

    /// <summary>
    /// The string case must come before the sequence case, because a string is itself a sequence.
    /// Other values carry their type name, so int 1 and float 1 differ: "Int32:1" against
    /// "Single:1". The hash code helps to tell apart objects whose text is the same, such as
    /// instances of a class without its own ToString. Elements of a sequence are described by the
    /// same method, one by one.
    /// </summary>
    private static string Describe(object? value) => value switch
    {
        null => "null",
        string s => "\"" + s + "\"",
        IEnumerable items => "[" + string.Join(",", items.Cast<object?>().Select(Describe)) + "]",
        _ => value.GetType().Name + ":" + Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) + ":" + value.GetHashCode(),
    };

    /// <summary>
    /// Gives the field a value that Describe reports differently from the current one.
    /// </summary>
    private void Change(FieldInfo field)
    {
        var value = field.GetValue(null);
        if (value is IList list)
        {
            // The list is extended in place and not replaced. If RestoreDefaults handed out one
            // shared list, the added item would still be there after the restore and the test
            // would fail. This needs a growable generic list: a fixed-size array is an IList too,
            // but its Add throws.
            list.Add(Make(field.FieldType.GetGenericArguments()[0]));
            return;
        }

        // The cases test the value and not the declared type, so a field that holds null matches
        // none of them and gets a new object from Make. An enumeration field takes the first
        // member that differs from the current one.
        field.SetValue(null, value switch
        {
            int i => i + 7,
            float f => f + 7f,
            bool b => !b,
            string s => s + "x",
            Enum e => Enum.GetValues(e.GetType()).Cast<object>().First(v => !v.Equals(e)),
            Vector2 v => v + Vector2.One,
            Color c => c with { R = c.R + 0.5f },
            _ => Make(field.FieldType),
        });
    }

    /// <summary>
    /// Make covers list items and fields without a usable current value. An unknown type throws, so
    /// whoever adds a field of a new type must add a case here and cannot leave the field untested.
    /// </summary>
    private object Make(Type type) => type switch
    {
        _ when type == typeof(string) => "x",
        _ when type == typeof(float) => 1f,
        _ when type == typeof(GameObject) => new GameObject(World, "changed"),
        _ when type == typeof(AudioClip) => new AudioClip("changed", []),
        _ when type == typeof(Sprite) => new Sprite("changed"),
        _ when type == typeof(ISoundPlayer) => new FakeSoundPlayer(),
        _ when type == typeof(ListMissionsClass) => new ListMissionsClass(),
        _ when type == typeof(ListChallengeClass) => new ListChallengeClass(),
        _ => throw new InvalidOperationException($"teach this test how to change a field of type {type.Name}"),
    };
}
