/*
 * Loads the embedded language table when the class is first used and turns each text key into a
 * read-only list indexed by language. The static field initialisers do the work from top to
 * bottom: the table, the slot values and the registry come first, then one Text or Items call per
 * field looks up the field's own name, fills the slots and records the result in built. The static
 * constructor then compares built with the table and rejects keys that no field claimed. AllTexts
 * later walks the same registry. A new text therefore needs both a field here and an entry of the
 * same name in the data.
 */
using System.Collections.ObjectModel;
using Zarnell.Engine.Rendering;

namespace Zarnell.Locale;

/// <summary>
/// Every text the player sees, in eleven languages (index order: English, Russian, French, German, Spanish,
/// Portuguese, Arabic, Japanese, Korean, Chinese, Vietnamese). A label shows <c>key[Modules.indexLanguage]</c>
/// with the font at the same index of <see cref="listFontLangA"/> (titles, buttons, values) or
/// <see cref="listFontLangB"/> (long notes). The texts come from the embedded data file texts.json and are
/// immutable; only the three resource lists are replaced once by the start-up resource holder.
/// </summary>
public static class AllLanguages
{
    /// <summary>
    /// As a const, the value is compiled into the code that reads it, so reading it alone does not
    /// load the language table. It is also the value of the slot with the same name, so a change
    /// here reaches the texts that use that slot.
    /// </summary>
    public const string gameName = "Zarnell";

    // The invitation note promises this many coins per friend; it must equal Modules.coinBonusInvite.
    internal const int coinBonusInvite = 300;

    // Declared first: the text fields below are initialised in file order and read from these.
    private static readonly LanguageTable table = LanguageTable.LoadEmbedded();
    /// <summary>
    /// The slot names come from nameof, so renaming one of these constants renames its slot, and
    /// the texts that use it must follow. The ordinal comparer makes upper and lower case count.
    /// Values are typed as object so that a string and a boxed int can stand side by side: gameName
    /// gives "Zarnell" and coinBonusInvite gives 300.
    /// </summary>
    private static readonly Dictionary<string, object> slotValues = new(StringComparer.Ordinal)
    {
        [nameof(gameName)] = gameName,
        [nameof(coinBonusInvite)] = coinBonusInvite,
    };

    /// <summary>
    /// Registry of the finished texts, in the order their fields are declared; Text and Items
    /// append to it as a side effect. It has to stand above the first text field, because further
    /// down it would still be null when that field's initialiser calls Add, and the class would
    /// fail to initialise. Nothing is added once the initialisers have run.
    /// </summary>
    private static readonly List<LanguageEntry> built = [];

    /// <summary>
    /// This list, listLangShort and listSupport are all projected from table.Languages in the same
    /// order, so one index means the same language in each: index 3 gives the name, the code and
    /// the support flag of the fourth language. Sorting or filtering one of them alone would break
    /// that match.
    /// </summary>
    public static readonly IReadOnlyList<string> listLanguage = Column(l => l.Name);
    /// <summary>
    /// AllTexts does not report these codes, so a character that occurs only in a code is not among
    /// those the font tooling learns from it.
    /// </summary>
    public static readonly IReadOnlyList<string> listLangShort = Column(l => l.Code);
    /// <summary>
    /// Built in place because Column projects to strings only. A language without support keeps its
    /// position with the value false instead of being left out, so the indices of the languages
    /// after it do not shift.
    /// </summary>
    public static readonly IReadOnlyList<bool> listSupport = Array.AsReadOnly(table.Languages.Select(l => l.Supported).ToArray());

    // Scene resources, empty until ListResourcesGame copies its own lists in at start-up.
    public static List<Sprite> listIconLang = [];
    /// <summary>
    /// Needs one font per language in table order, because it is read with the same index as the
    /// texts. While it is still empty any index throws, so labels can take their font from it only
    /// after the start-up copy. Code that keeps a reference to the empty list does not see the
    /// later replacement, since the field itself is reassigned.
    /// </summary>
    public static List<Font> listFontLangA = [];
    public static List<Font> listFontLangB = [];

    // Menus and dialogs.
    public static readonly IReadOnlyList<string> menuWaitMoment = Text(nameof(menuWaitMoment));
    /// <summary>
    /// nameof passes the field's own identifier as the key, so renaming the field also changes what
    /// is looked up. The entry in texts.json must be renamed in the same change; otherwise the old
    /// key is claimed by no field and the class does not initialise.
    /// </summary>
    public static readonly IReadOnlyList<string> menuTapToPlay = Text(nameof(menuTapToPlay));
    public static readonly IReadOnlyList<string> menuGetFree = Text(nameof(menuGetFree));
    public static readonly IReadOnlyList<string> menuOn = Text(nameof(menuOn));
    public static readonly IReadOnlyList<string> menuOff = Text(nameof(menuOff));
    public static readonly IReadOnlyList<string> menuLow = Text(nameof(menuLow));
    public static readonly IReadOnlyList<string> menuMedium = Text(nameof(menuMedium));
    public static readonly IReadOnlyList<string> menuHigh = Text(nameof(menuHigh));
    public static readonly IReadOnlyList<string> menuFriend = Text(nameof(menuFriend));
    public static readonly IReadOnlyList<string> menuCountry = Text(nameof(menuCountry));
    public static readonly IReadOnlyList<string> menuApply = Text(nameof(menuApply));
    public static readonly IReadOnlyList<string> menuCancel = Text(nameof(menuCancel));
    public static readonly IReadOnlyList<string> menuUpVideo = Text(nameof(menuUpVideo));
    public static readonly IReadOnlyList<string> menuMissions = Text(nameof(menuMissions));
    public static readonly IReadOnlyList<string> menuChallenge = Text(nameof(menuChallenge));
    public static readonly IReadOnlyList<string> menuTitleMissions = Text(nameof(menuTitleMissions));
    public static readonly IReadOnlyList<string> menuTitleChallenge = Text(nameof(menuTitleChallenge));
    public static readonly IReadOnlyList<string> menuNoMissions = Text(nameof(menuNoMissions));
    public static readonly IReadOnlyList<string> menuNoChallenge = Text(nameof(menuNoChallenge));
    public static readonly IReadOnlyList<string> menuNoteMissions = Text(nameof(menuNoteMissions));
    public static readonly IReadOnlyList<string> menuNoteChallenge = Text(nameof(menuNoteChallenge));
    public static readonly IReadOnlyList<string> menuTopRun = Text(nameof(menuTopRun));
    public static readonly IReadOnlyList<string> menuHero = Text(nameof(menuHero));
    public static readonly IReadOnlyList<string> menuShop = Text(nameof(menuShop));
    public static readonly IReadOnlyList<string> menuOnline = Text(nameof(menuOnline));
    public static readonly IReadOnlyList<string> menuPlay = Text(nameof(menuPlay));
    public static readonly IReadOnlyList<string> menuGetHoverboard = Text(nameof(menuGetHoverboard));
    public static readonly IReadOnlyList<string> menuGetKeys = Text(nameof(menuGetKeys));
    public static readonly IReadOnlyList<string> menuShare = Text(nameof(menuShare));
    public static readonly IReadOnlyList<string> menuButtonShare = Text(nameof(menuButtonShare));
    public static readonly IReadOnlyList<string> menuNoteShare = Text(nameof(menuNoteShare));
    public static readonly IReadOnlyList<string> menuInvite = Text(nameof(menuInvite));
    public static readonly IReadOnlyList<string> menuButtonInvite = Text(nameof(menuButtonInvite));
    public static readonly IReadOnlyList<string> menuNoteInvite = Text(nameof(menuNoteInvite));
    public static readonly IReadOnlyList<string> menuFindOpponents = Text(nameof(menuFindOpponents));
    public static readonly IReadOnlyList<string> menuRate = Text(nameof(menuRate));
    public static readonly IReadOnlyList<string> menuButtonRate = Text(nameof(menuButtonRate));
    public static readonly IReadOnlyList<string> menuNoteRate = Text(nameof(menuNoteRate));
    public static readonly IReadOnlyList<string> menuNoteHoverboard = Text(nameof(menuNoteHoverboard));
    public static readonly IReadOnlyList<string> menuNoteKeys = Text(nameof(menuNoteKeys));
    public static readonly IReadOnlyList<string> menuPleaseWait = Text(nameof(menuPleaseWait));
    public static readonly IReadOnlyList<string> menuClickView = Text(nameof(menuClickView));
    public static readonly IReadOnlyList<string> menuSetting = Text(nameof(menuSetting));
    public static readonly IReadOnlyList<string> menuLanguage = Text(nameof(menuLanguage));
    public static readonly IReadOnlyList<string> menuBGMusic = Text(nameof(menuBGMusic));
    public static readonly IReadOnlyList<string> menuActionSound = Text(nameof(menuActionSound));
    public static readonly IReadOnlyList<string> menuLevelEffect = Text(nameof(menuLevelEffect));
    public static readonly IReadOnlyList<string> menuSkyEffect = Text(nameof(menuSkyEffect));
    public static readonly IReadOnlyList<string> menuSensitivity = Text(nameof(menuSensitivity));
    public static readonly IReadOnlyList<string> menuSpeedJump = Text(nameof(menuSpeedJump));
    /// <summary>
    /// The exact spelling of this identifier is also the key in the data, so change both together
    /// or neither.
    /// </summary>
    public static readonly IReadOnlyList<string> menuCompititor = Text(nameof(menuCompititor));
    public static readonly IReadOnlyList<string> menuCurvedWorld = Text(nameof(menuCurvedWorld));
    public static readonly IReadOnlyList<string> menuPrivacyPolicy = Text(nameof(menuPrivacyPolicy));
    public static readonly IReadOnlyList<string> menuQuitGame = Text(nameof(menuQuitGame));
    public static readonly IReadOnlyList<string> menuInforDetail = Text(nameof(menuInforDetail));
    public static readonly IReadOnlyList<string> menuInforStart = Text(nameof(menuInforStart));
    public static readonly IReadOnlyList<string> menuInforEnd = Text(nameof(menuInforEnd));
    public static readonly IReadOnlyList<string> menuMessageInvite = Text(nameof(menuMessageInvite));
    public static readonly IReadOnlyList<string> menuTitleInvite = Text(nameof(menuTitleInvite));

    // During a run.
    public static readonly IReadOnlyList<string> playBonus = Text(nameof(playBonus));
    public static readonly IReadOnlyList<string> playRoad = Text(nameof(playRoad));
    public static readonly IReadOnlyList<string> playWinTop = Text(nameof(playWinTop));
    public static readonly IReadOnlyList<string> playLoseTop = Text(nameof(playLoseTop));
    public static readonly IReadOnlyList<string> playWinDown = Text(nameof(playWinDown));
    public static readonly IReadOnlyList<string> playLoseDown = Text(nameof(playLoseDown));
    public static readonly IReadOnlyList<string> playYouWin = Text(nameof(playYouWin));
    public static readonly IReadOnlyList<string> playYouLose = Text(nameof(playYouLose));
    public static readonly IReadOnlyList<string> playCoins = Text(nameof(playCoins));
    public static readonly IReadOnlyList<string> playWinXTimes = Text(nameof(playWinXTimes));
    public static readonly IReadOnlyList<string> playBonusTitle = Text(nameof(playBonusTitle));
    public static readonly IReadOnlyList<string> playBonusButton = Text(nameof(playBonusButton));
    public static readonly IReadOnlyList<string> playBonusContent = Text(nameof(playBonusContent));
    public static readonly IReadOnlyList<string> playHighScore = Text(nameof(playHighScore));
    /// <summary>
    /// KeyHints.KeyOf recognises this prompt by reference, not by its words. Callers have to pass
    /// this very list: a copy with equal texts would be shown without its "[A]" prefix. The same
    /// holds for the other swipe prompts.
    /// </summary>
    public static readonly IReadOnlyList<string> playSwipeLeft = Text(nameof(playSwipeLeft));
    public static readonly IReadOnlyList<string> playSwipeRight = Text(nameof(playSwipeRight));
    public static readonly IReadOnlyList<string> playSwipeUp = Text(nameof(playSwipeUp));
    public static readonly IReadOnlyList<string> playSwipeDown = Text(nameof(playSwipeDown));
    /// <summary>
    /// Also matched by reference in KeyHints, here for the "Space" key cap; playUseHoverbike gets
    /// "1" in the same way.
    /// </summary>
    public static readonly IReadOnlyList<string> playUseHoverboard = Text(nameof(playUseHoverboard));
    public static readonly IReadOnlyList<string> playUseHoverbike = Text(nameof(playUseHoverbike));
    public static readonly IReadOnlyList<string> playBeginMove = Text(nameof(playBeginMove));
    public static readonly IReadOnlyList<string> playSaveMe = Text(nameof(playSaveMe));
    public static readonly IReadOnlyList<string> playSetting = Text(nameof(playSetting));
    public static readonly IReadOnlyList<string> playGoHome = Text(nameof(playGoHome));
    public static readonly IReadOnlyList<string> playStartIn = Text(nameof(playStartIn));
    public static readonly IReadOnlyList<string> playKeyNeed = Text(nameof(playKeyNeed));

    // Hero screen.
    public static readonly IReadOnlyList<string> heroCharacters = Text(nameof(heroCharacters));
    public static readonly IReadOnlyList<string> heroHoverboard = Text(nameof(heroHoverboard));
    public static readonly IReadOnlyList<string> heroNotEnough = Text(nameof(heroNotEnough));
    public static readonly IReadOnlyList<string> heroSelected = Text(nameof(heroSelected));
    public static readonly IReadOnlyList<string> heroUnlocked = Text(nameof(heroUnlocked));
    /// <summary>
    /// The first index is the item and the second the language: heroInfoHero[2][0] is the third
    /// item's text in the first language. Both indices are plain ints, so swapping them still
    /// compiles and gives a wrong text or an index error.
    /// </summary>
    public static readonly IReadOnlyList<IReadOnlyList<string>> heroInfoHero = Items(nameof(heroInfoHero));
    public static readonly IReadOnlyList<IReadOnlyList<string>> heroInfoHoverboard = Items(nameof(heroInfoHoverboard));

    // Leaderboards.
    public static readonly IReadOnlyList<string> topScore = Text(nameof(topScore));
    public static readonly IReadOnlyList<string> topNoName = Text(nameof(topNoName));
    public static readonly IReadOnlyList<string> topDoubleCoin = Text(nameof(topDoubleCoin));
    public static readonly IReadOnlyList<string> topLoading = Text(nameof(topLoading));
    public static readonly IReadOnlyList<string> topTopFriend = Text(nameof(topTopFriend));
    public static readonly IReadOnlyList<string> topTopCountry = Text(nameof(topTopCountry));
    public static readonly IReadOnlyList<string> topTopWorld = Text(nameof(topTopWorld));
    public static readonly IReadOnlyList<string> topTopMultiplayer = Text(nameof(topTopMultiplayer));
    public static readonly IReadOnlyList<string> topLoginFacebook = Text(nameof(topLoginFacebook));
    /// <summary>
    /// The friends texts stand among the leaderboard ones, but neither the prefix nor the group
    /// matters for the lookup. Moving a field only changes where its texts come in the output of
    /// AllTexts.
    /// </summary>
    public static readonly IReadOnlyList<string> friendsFirstName = Text(nameof(friendsFirstName));
    public static readonly IReadOnlyList<string> friendsCode = Text(nameof(friendsCode));
    public static readonly IReadOnlyList<string> friendsYourCode = Text(nameof(friendsYourCode));
    public static readonly IReadOnlyList<string> friendsAdd = Text(nameof(friendsAdd));
    public static readonly IReadOnlyList<string> friendsAdded = Text(nameof(friendsAdded));
    public static readonly IReadOnlyList<string> friendsUnknownCode = Text(nameof(friendsUnknownCode));
    public static readonly IReadOnlyList<string> friendsOwnCode = Text(nameof(friendsOwnCode));
    public static readonly IReadOnlyList<string> friendsAlready = Text(nameof(friendsAlready));
    public static readonly IReadOnlyList<string> friendsTooMany = Text(nameof(friendsTooMany));
    public static readonly IReadOnlyList<string> friendsNoAnswer = Text(nameof(friendsNoAnswer));
    public static readonly IReadOnlyList<string> friendsInviteReward = Text(nameof(friendsInviteReward));
    public static readonly IReadOnlyList<string> topNoteGetStart = Text(nameof(topNoteGetStart));
    public static readonly IReadOnlyList<string> topNoteGetEnd = Text(nameof(topNoteGetEnd));

    // The race lobby and the room dialog.
    public static readonly IReadOnlyList<string> onlineRooms = Text(nameof(onlineRooms));
    public static readonly IReadOnlyList<string> onlineRanking = Text(nameof(onlineRanking));
    public static readonly IReadOnlyList<string> onlineYourName = Text(nameof(onlineYourName));
    public static readonly IReadOnlyList<string> onlineRoomName = Text(nameof(onlineRoomName));
    public static readonly IReadOnlyList<string> onlineCreate = Text(nameof(onlineCreate));
    public static readonly IReadOnlyList<string> onlineJoinRandom = Text(nameof(onlineJoinRandom));
    public static readonly IReadOnlyList<string> onlineJoin = Text(nameof(onlineJoin));
    public static readonly IReadOnlyList<string> onlineNameTaken = Text(nameof(onlineNameTaken));
    public static readonly IReadOnlyList<string> onlineNoRoom = Text(nameof(onlineNoRoom));
    public static readonly IReadOnlyList<string> onlineRoomStarted = Text(nameof(onlineRoomStarted));
    public static readonly IReadOnlyList<string> onlineCompetitor = Text(nameof(onlineCompetitor));
    public static readonly IReadOnlyList<string> onlineKick = Text(nameof(onlineKick));
    public static readonly IReadOnlyList<string> onlineStart = Text(nameof(onlineStart));
    public static readonly IReadOnlyList<string> onlineClose = Text(nameof(onlineClose));
    public static readonly IReadOnlyList<string> onlineLeave = Text(nameof(onlineLeave));

    // Shop.
    public static readonly IReadOnlyList<string> shopButtonBuy = Text(nameof(shopButtonBuy));
    public static readonly IReadOnlyList<string> shopBuyItem = Text(nameof(shopBuyItem));
    public static readonly IReadOnlyList<string> shopUpgrades = Text(nameof(shopUpgrades));
    public static readonly IReadOnlyList<string> shopSingleUse = Text(nameof(shopSingleUse));
    public static readonly IReadOnlyList<string> shopTotal = Text(nameof(shopTotal));
    public static readonly IReadOnlyList<string> shopUseRight = Text(nameof(shopUseRight));
    public static readonly IReadOnlyList<string> shopNotEnough = Text(nameof(shopNotEnough));
    public static readonly IReadOnlyList<string> shopMaxLevel = Text(nameof(shopMaxLevel));
    public static readonly IReadOnlyList<string> shopMaxNumber = Text(nameof(shopMaxNumber));
    public static readonly IReadOnlyList<string> shopHoverboard = Text(nameof(shopHoverboard));
    public static readonly IReadOnlyList<string> shopChestBox = Text(nameof(shopChestBox));
    public static readonly IReadOnlyList<string> shopHeadStart = Text(nameof(shopHeadStart));
    public static readonly IReadOnlyList<string> shopScoreBooster = Text(nameof(shopScoreBooster));
    public static readonly IReadOnlyList<string> shopJetpack = Text(nameof(shopJetpack));
    public static readonly IReadOnlyList<string> shopSneaker = Text(nameof(shopSneaker));
    public static readonly IReadOnlyList<string> shopCoinMagnet = Text(nameof(shopCoinMagnet));
    public static readonly IReadOnlyList<string> shop2xMultiplier = Text(nameof(shop2xMultiplier));
    public static readonly IReadOnlyList<string> shopHoverbike = Text(nameof(shopHoverbike));
    public static readonly IReadOnlyList<string> shopDetailUpgrades = Text(nameof(shopDetailUpgrades));
    public static readonly IReadOnlyList<string> shopDetailHoverboard = Text(nameof(shopDetailHoverboard));
    /// <summary>
    /// The lower-case b matters: keys are compared ordinally in the static constructor, so a data
    /// key written shopDetailChestBox, in the manner of shopChestBox, would count as unknown.
    /// </summary>
    public static readonly IReadOnlyList<string> shopDetailChestbox = Text(nameof(shopDetailChestbox));
    public static readonly IReadOnlyList<string> shopDetailHeadstart = Text(nameof(shopDetailHeadstart));
    public static readonly IReadOnlyList<string> shopDetailScoreBooster = Text(nameof(shopDetailScoreBooster));

    // Other screens.
    public static readonly IReadOnlyList<string> otherNewHighScore = Text(nameof(otherNewHighScore));
    public static readonly IReadOnlyList<string> otherTapContinue = Text(nameof(otherTapContinue));
    public static readonly IReadOnlyList<string> otherTapOpen = Text(nameof(otherTapOpen));
    public static readonly IReadOnlyList<string> otherCannotSave = Text(nameof(otherCannotSave));
    public static readonly IReadOnlyList<string> otherForeignSave = Text(nameof(otherForeignSave));
    public static readonly IReadOnlyList<string> otherFolderInUse = Text(nameof(otherFolderInUse));
    /// <summary>
    /// A list of items like heroInfoHero, so pick the item before the language; a label expects a
    /// single text, not the inner list.
    /// </summary>
    public static readonly IReadOnlyList<IReadOnlyList<string>> otherNameItemBonus = Items(nameof(otherNameItemBonus));
    public static readonly IReadOnlyList<IReadOnlyList<string>> otherInfoItemBonus = Items(nameof(otherInfoItemBonus));

    // Reminder notification.
    public static readonly IReadOnlyList<string> notifiTitle = Text(nameof(notifiTitle));
    public static readonly IReadOnlyList<string> notifiContent = Text(nameof(notifiContent));

    /// <summary>
    /// C# runs the static field initialisers before this body, so built is complete here wherever
    /// in the class a text field stands. An exception thrown here or in an initialiser reaches the
    /// first user of the class as a TypeInitializationException, and later uses fail the same way,
    /// so a mismatched table cannot go unnoticed.
    /// </summary>
    static AllLanguages()
    {
        // Set difference in one direction: table keys minus the keys the fields asked for. With a,
        // b and c in the table and fields for a and b, the result is c. The opposite case, a field
        // without an entry, is not found here; it has to show up earlier, when the field's
        // initialiser asks the table for its key.
        var unused = table.Entries.Select(e => e.Key).Except(built.Select(e => e.Key), StringComparer.Ordinal).ToList();
        if (unused.Count > 0)
        {
            // Names the unclaimed keys together, so several leftover entries can be dealt with in
            // one go.
            throw new InvalidDataException($"the language table has keys the game does not know: {string.Join(", ", unused)}");
        }
    }

    /// <summary>The parsed data file (languages with their font and flag names).</summary>
    internal static LanguageTable Table => table;

    /// <summary>
    /// Every text of the table as shown (slots filled), key by key in file order, plus each language's own name
    /// under the key "listLanguage". Font tooling uses this to learn which characters each font must hold.
    /// </summary>
    public static IEnumerable<LanguageText> AllTexts()
    {
        // As an iterator method, this runs only while the caller enumerates, and it starts again
        // from the first entry for each new enumeration. The order is that of the field
        // declarations, because built was filled in that order.
        foreach (var entry in built)
        {
            // A single text was stored as a list of one item, so this loop runs once for it. An
            // entry with 3 items in 11 languages gives 33 results, with the language changing
            // fastest.
            for (var item = 0; item < entry.Items.Count; item++)
            {
                // The bound is the length of this item's own list, not the number of languages in
                // the table.
                for (var language = 0; language < entry.Items[item].Count; language++)
                {
                    // The item index is null for a single text, which lets the reader tell it from
                    // item 0 of a list entry.
                    yield return new LanguageText(entry.Key, entry.IsList ? item : null, language, entry.Items[item][language]);
                }
            }
        }

        // The language names come straight from table.Languages through Column and so never enter
        // built; without this loop their characters would be missing from the result.
        for (var language = 0; language < listLanguage.Count; language++)
        {
            yield return new LanguageText(nameof(listLanguage), null, language, listLanguage[language]);
        }
    }

    /// <summary>
    /// Copies the selected values into a new array and wraps it, so callers can neither change the
    /// list nor affect the table through it. The order of the table is kept, which is what makes
    /// the position a language index.
    /// </summary>
    private static ReadOnlyCollection<string> Column(Func<LanguageInfo, string> select) =>
        Array.AsReadOnly(table.Languages.Select(select).ToArray());

    /// <summary>
    /// Meant to be called once per key, from a field initialiser. A second call for the same key
    /// would add a second entry to built, and AllTexts would then return those texts twice.
    /// </summary>
    private static IReadOnlyList<string> Text(string key)
    {
        var texts = Fill(key, table.Texts(key));
        // Wraps the one list as a single item, so that AllTexts can treat both kinds of entry
        // alike; false marks it as not being a list.
        built.Add(new LanguageEntry(key, false, [texts]));
        return texts;
    }

    /// <summary>
    /// Counterpart of Text for keys that hold several items, each with its own list of languages.
    /// It records the entry in built as well, so the check in the static constructor covers both
    /// kinds.
    /// </summary>
    private static IReadOnlyList<IReadOnlyList<string>> Items(string key)
    {
        // ToArray runs Fill for all items at once, so an error in a template appears while the
        // class initialises and not when a screen first shows the text. It also means each text is
        // filled only once.
        var items = Array.AsReadOnly(table.Items(key).Select(item => Fill(key, item)).ToArray());
        built.Add(new LanguageEntry(key, true, items));
        return items;
    }

    /// <summary>
    /// Fills the slots of one list, language by language. The result has the same length and order
    /// as the input, so the language index stays valid: the text at index 4 is made from the input
    /// at index 4. The key goes along unchanged for each of them.
    /// </summary>
    private static IReadOnlyList<string> Fill(string key, IReadOnlyList<string> texts) =>
        Array.AsReadOnly(texts.Select(text => LanguageTemplate.Fill(key, text, slotValues)).ToArray());
}
