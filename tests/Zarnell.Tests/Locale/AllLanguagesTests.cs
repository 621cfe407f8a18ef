/*
 * Checks the static language tables: fixed texts, the order of the languages, the size of the list
 * keys, and the fonts and flags that go with them. A language is a position from 0 to 10, the same
 * in each table, so the tests pin the length of eleven and what stands at given positions. List
 * keys put an item index in front, as in heroInfoHero[6][0], the seventh character in English. The
 * tests only read the tables, so they need no scene or set-up and no order among themselves.
 */
using Zarnell.Locale;

namespace Zarnell.Tests.Locale;

public class AllLanguagesTests
{
    // Rows the table gives in all eleven languages; they are kept exactly, oddities included.
    public static TheoryData<string, string[]> GivenRows() => new()
    {
        { nameof(AllLanguages.menuTapToPlay), ["Tap to play", "Побежали!", "Appuyez pour jouer", "Tippen sie spielen", "Toque para jugar", "Toque para jogar", "انقر للعب", "タップして 再生する", "재생하려면 탭하세요", "点击播放", "Táp để chơi"] },
        { nameof(AllLanguages.menuWaitMoment), ["Wait a moment...", "Подождите минутку...", "Attendez un moment...", "Moment mal...", "Espera un momento...", "Espere um momento...", "...انتظر لحظة", "ちょっと 待って...", "잠시 기다립니다...", "稍等片刻...", "Chờ giây lát..."] },
        { nameof(AllLanguages.shopNotEnough), ["Not enough coin", "Недостаточно монет", "Pas assez coin", "Nicht genug münze", "No suficiente moneda", "Não moeda suficiente", "لا يكفي عملة", "コインが 足りない", "충분하지 동전", "没有足够的硬币", "Không đủ xu"] },
        { nameof(AllLanguages.heroSelected), ["SELECTED", "ВЫБРАНО", "CHOISI", "AUSGEWÄHLT", "ESCOGIDO", "SELECIONADO", "مختارة", "選択された", "선택된", "选定", "ĐÃ CHỌN"] },
        { nameof(AllLanguages.playWinXTimes), ["WIN ? TIMES", "ВЫИГРАТЬ ? РАЗ", "GAGNER ? FOIS", "GEWINNE ? MAL", "GANA ? VECES", "GANHE ? VEZES", "الفوز ? مرات", "? 回勝つ", "? 번 우승", "赢 ? 次", "THẮNG ? LẦN"] },
        { nameof(AllLanguages.menuTopRun), ["TOP RUN", "ЛИДЕРЫ", "TOP RUN", "TOP LAUF", "TOP RUN", "TOP RUN", "توب رن", "トップラン", "탑 러닝", "最高运行", "XẾP HẠNG"] },
        { nameof(AllLanguages.playBeginMove), ["Gorgeous moves!\n<color=lime>Let's GO!</color>", "Классные движения!\n<color=lime>Погнали!</color>", .. Enumerable.Repeat("Gorgeous moves!\n<color=lime>Let's GO!</color>", 8), "Cuộc hành trình\n<color=lime>Bắt đầu!</color>"] },
        { nameof(AllLanguages.heroHoverboard), [.. Enumerable.Repeat("HOVERBOARD", 10), "VÁN BAY"] },
        { nameof(AllLanguages.menuInforDetail), [.. Enumerable.Repeat("Zarnell is a fun, addicting, endless running game.", 10), "Zarnell rat vui. hap dan, mot the loai tro choi chay vo han."] },
        { nameof(AllLanguages.menuInforEnd), [.. Enumerable.Repeat("points, in Zarnell, what about you?", 10), "diem, trong tro choi Zarnell, con ban thi sao?"] },
        { nameof(AllLanguages.notifiTitle), [.. Enumerable.Repeat("Zarnell", 11)] },
    };

    [Theory]
    [MemberData(nameof(GivenRows))]
    public void GivenRowsAreKeptExactly(string key, string[] texts)
    {
        // The key comes from nameof, so renaming a field without its row breaks the build.
        // Reflection finds the public static field by that name, and GetValue takes null because
        // there is no instance.
        var field = typeof(AllLanguages).GetField(key)!;

        // Compares item by item in language order, so two swapped languages fail as well as a
        // changed text.
        Assert.Equal(texts, (IReadOnlyList<string>)field.GetValue(null)!);
    }

    [Fact]
    public void InvitationNoteCarriesTheCoinsPerFriendInEveryLanguage()
    {
        Assert.Equal(
            "Send out invitations to your friends <color=green>(300 coins/ friend)</color>. The more friends you invite, the more coins you will get.",
            AllLanguages.menuNoteInvite[0]);
        // The amount is looked for as the plain digits 300, in Arabic too, so a text with local
        // digits or without the amount fails.
        Assert.All(AllLanguages.menuNoteInvite, text => Assert.Contains("300", text, StringComparison.Ordinal));
    }

    [Fact]
    public void LanguagesAreInTheFixedOrderWithTheirNamesAndShortCodes()
    {
        // Names, short codes and support flags are parallel lists: position 3 is Deutsche and DE,
        // position 10 is Tiếng Việt and VN. A language inserted in the middle would shift the ones
        // after it in these lists and in the text rows.
        Assert.Equal(["English", "Русский", "Français", "Deutsche", "Español", "Português", "عربى", "日本語", "한국어", "中文", "Tiếng Việt"], AllLanguages.listLanguage);
        // Codes such as JP, KR and CN differ from the tags ja, ko and zh-Hans that the fonts
        // carry, so one cannot stand in for the other.
        Assert.Equal(["EN", "RU", "FR", "DE", "ES", "PT", "SA", "JP", "KR", "CN", "VN"], AllLanguages.listLangShort);
        Assert.Equal(Enumerable.Repeat(true, 11), AllLanguages.listSupport);
    }

    [Fact]
    public void ListKeysHoldOneItemPerCharacterBoardAndReward()
    {
        // The four sizes add up to 7 + 10 + 5 + 5 = 27, the item count in the AllTexts test, so a
        // new item has to be counted in both places.
        Assert.Equal(7, AllLanguages.heroInfoHero.Count);
        Assert.Equal(10, AllLanguages.heroInfoHoverboard.Count);
        Assert.Equal(5, AllLanguages.otherNameItemBonus.Count);
        Assert.Equal(5, AllLanguages.otherInfoItemBonus.Count);
        Assert.Equal("Name: Kiki\nAmerican\nHeight: 145 cm\nWeight: 42 kg\nHobbies: Loves to Party", AllLanguages.heroInfoHero[6][0]);
        Assert.Equal("Turbo GX Sport\nLength: 80 cm\nWidth: 50 cm\nWeight: 3.8 kg", AllLanguages.heroInfoHoverboard[9][0]);
        Assert.Equal(["COIN PACKAGE", "KEY PACKAGE", "HOVERBOARD", "HEADSTART", "SCOREBOOSTER"], AllLanguages.otherNameItemBonus.Select(item => item[0]));
    }

    [Fact]
    public void AllTextsListsEveryShownTextOnce()
    {
        // The expected total works out as 185 * 11 + 11 = 2046 entries.
        var texts = AllLanguages.AllTexts().ToList();

        // 158 plain keys, 27 items of list keys, and the eleven language names.
        Assert.Equal(((158 + 27) * 11) + 11, texts.Count);
        // The last board in the last language shows that both indexes start at zero and reach the
        // end of their lists.
        Assert.Single(texts, t => t is { Key: "heroInfoHoverboard", Item: 9, LanguageIndex: 10 });
        Assert.Contains(texts, t => t is { Key: "listLanguage", LanguageIndex: 8, Text: "한국어" });
        // Entries are unique by key, item and language together; the texts themselves may repeat,
        // as HOVERBOARD does in ten languages.
        Assert.Equal(texts.Count, texts.Select(t => (t.Key, t.Item, t.LanguageIndex)).Distinct().Count());
    }

    [Fact]
    public void FontsNameAScriptFamilyAndTheLanguageTagPerIndex()
    {
        var fontsA = LanguageResources.CreateFontsA();
        var fontsB = LanguageResources.CreateFontsB();

        Assert.Equal(11, fontsA.Count);
        Assert.Equal(11, fontsB.Count);
        // Vietnamese, at 10, uses the Latin family, bold in set A and regular in set B.
        Assert.Equal(("UI-Latin-Bold", "UI-Latin-Regular"), (fontsA[10].Name, fontsB[10].Name));
        Assert.Equal(("UI-Arabic-Bold", "ar"), (fontsA[6].Name, fontsA[6].Language));
        Assert.Equal(["ja", "ko", "zh-Hans"], fontsA.Skip(7).Take(3).Select(f => f.Language));
        // Japanese, Korean and Chinese share characters that are drawn differently in each, so the
        // three must name different families.
        Assert.Equal(3, fontsA.Skip(7).Take(3).Select(f => f.Name).Distinct().Count());
        // The flag name ends in VN, the short code at the same position.
        Assert.Equal("Flag-VN", LanguageResources.FlagIconNames()[10]);
    }
}
