/*
 * Checks the language list that opens from the settings, and what choosing a language changes
 * elsewhere. The constructor opens the settings and goes on to the list by the language button, so
 * every test begins with both open. The list makes one row per language, reusing its template as
 * the first, and a row's button carries the index that ends up in Modules.indexLanguage. Rows is
 * how the tests see the list; some click a row directly, others go through pointer or keys.
 */
using Zarnell.Builders.Ui;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.Screens;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Screens;

/// <summary>
/// Tests of one collection do not run at the same time, which matters because Modules and
/// AllLanguages hold static state.
/// </summary>
[Collection(ModulesCollection.Name)]
public sealed class LanguageListTests : ScreensTestBase
{
    private readonly FakePauseDialog pause;
    private readonly MessageSetting settings;
    private readonly MessageListLanguage list;

    public LanguageListTests()
    {
        var pauseBox = World.Create("PauseBox");
        // Stands in for the pause dialog and counts how often it is told to refresh its language.
        pause = pauseBox.Add<FakePauseDialog>();
        var dialogs = SettingsScreenBuilder.Build(World, Canvas.Transform, pauseBox: pauseBox);
        (settings, list) = (dialogs.Settings, dialogs.Languages);
        ScreenObjects.Open(settings.GameObject);
        settings.StartShowMessage();
        settings.ButtonLanguageClick();
        // Twenty frames, a third of a second, let the opening settle before a test taps, presses
        // keys or reads positions.
        World.RunFrames(20);
    }

    [Fact]
    public void EveryLanguageGetsARowWithItsFlagItsNameInItsOwnFontAndItsIndex()
    {
        var rows = Rows();

        Assert.Equal(11, rows.Count);
        // The first row is the template object itself, so it must not be removed when the list is
        // filled again.
        Assert.Equal(MessageListLanguage.TemplateName, rows[0].Name);
        for (var i = 0; i < rows.Count; i++)
        {
            var name = Find<Label>(rows[i], "Name");
            Assert.Equal(AllLanguages.listLanguage[i], name.Text);
            Assert.Same(AllLanguages.listFontLangA[i], name.Font);
            Assert.Same(AllLanguages.listIconLang[i], Find<Image>(rows[i], "Avatar").Sprite);
            var button = rows[i].Get<ButtonLanguage>()!;
            Assert.Equal(i, button.indexLang);
            // The row needs the box to close the list after a choice.
            Assert.Same(list.GameObject, button.listLanguageBox);
        }

        Assert.Equal("LANGUAGE", list.textTitle!.Text);
    }

    [Fact]
    public void OpeningTheListAgainDoesNotDuplicateRows()
    {
        // The list is already open from the constructor, so these are its second and third
        // filling, each followed by a frame in which old rows can go.
        list.StartShowMessage();
        World.RunFrame(1f / 60f);
        list.StartShowMessage();
        World.RunFrame(1f / 60f);

        Assert.Equal(11, Rows().Count);
        // Rows leaves out objects waiting to be destroyed and ChildCount does not, so this also
        // proves that the old rows are really gone.
        Assert.Equal(11, list.contentList!.Transform.ChildCount);
    }

    [Fact]
    public void ARowWithoutAnIconKeepsTheTemplatePicture()
    {
        // Icons remain for rows 0 to 2. Row 5 then has none of its own and keeps the template's
        // picture, which is the one of language 0.
        AllLanguages.listIconLang = AllLanguages.listIconLang.Take(3).ToList();

        list.StartShowMessage();
        World.RunFrame(1f / 60f);

        var rows = Rows();
        Assert.Same(AllLanguages.listIconLang[2], Find<Image>(rows[2], "Avatar").Sprite);
        Assert.Same(AllLanguages.listIconLang[0], Find<Image>(rows[5], "Avatar").Sprite);
    }

    [Fact]
    public void ChoosingARowStoresTheLanguageRefreshesTheOpenScreensAndClosesTheList()
    {
        // Opening the dialogs may have played the click before, so the count is taken now and
        // compared as a difference.
        var clicks = Played(Click);

        Rows()[7].Get<Button>()!.Click();

        Assert.Equal(7, Modules.indexLanguage);
        Assert.Equal("JP", SaveLoadData.LoadData("SaveSetLanguage", true));
        Assert.Equal(AllLanguages.menuSetting[7], settings.textTitle!.Text);
        Assert.Same(AllLanguages.listFontLangA[7], settings.textTitle.Font);
        Assert.Equal("JP", settings.valueLanguage!.Text);
        Assert.Same(AllLanguages.listIconLang[7], settings.iconFlag!.Sprite);
        Assert.Equal(1, pause.LanguageRefreshes);
        Assert.Equal(1, MainScreen.LanguageRefreshes);
        Assert.Equal(clicks + 1, Played(Click));

        // The choice takes effect at once, but the list is switched off only after its closing
        // animation, hence the frames.
        World.RunFrames(20);
        Assert.False(list.GameObject.ActiveSelf);
        Assert.True(settings.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheBackKeyClosesTheListWithTheClick()
    {
        var clicks = Played(Click);

        PressBack();
        World.RunFrames(20);

        Assert.False(list.GameObject.ActiveSelf);
        Assert.Equal(clicks + 1, Played(Click));
        // Closing by the key chooses nothing, so the language stays as it was.
        Assert.Equal(0, Modules.indexLanguage);
    }

    [Fact]
    public void TappingARowOnScreenChoosesItsLanguage()
    {
        var row = Rows()[1].Get<UiRect>()!.ScreenRect;

        // The tap lands in the middle of the row and takes the path of real pointer input, unlike
        // Click, which skips hit testing.
        Tap(new System.Numerics.Vector2(row.X + (row.Width / 2f), row.Y + (row.Height / 2f)));

        Assert.Equal(1, Modules.indexLanguage);
    }

    [Fact]
    public void TheDownKeyWalksEveryRowIntoViewAndEnterChoosesTheLast()
    {
        var rows = Rows();
        // The parent of the content is the window that the rows scroll through.
        var view = list.contentList!.Transform.Parent!.GameObject.Get<UiRect>()!.ScreenRect;
        var seen = new List<string>();
        // 40 presses are ample for 11 rows and keep a stuck focus from looping for ever.
        for (var i = 0; i < 40 && seen.Count < rows.Count; i++)
        {
            PressKey(Engine.Input.Key.Down);
            // Focus may be empty or on something other than a row. The index is joined to the name
            // because row names need not differ.
            if (World.Ui.Focus.Current?.GameObject is { } row && rows.Contains(row) && !seen.Contains(row.Name + rows.IndexOf(row)))
            {
                var r = row.Get<UiRect>()!.ScreenRect;
                // A row must lie wholly inside the window, with half a unit allowed for rounding.
                Assert.True(r.Y >= view.Y - 0.5f && r.Top <= view.Top + 0.5f, $"row {rows.IndexOf(row)} focused out of view");
                seen.Add(row.Name + rows.IndexOf(row));
            }
        }

        Assert.Equal(rows.Count, seen.Count);
        // The loop stops at the press that reaches the last unseen row, so focus is still there
        // when Enter is pressed.
        Assert.Same(rows[^1], World.Ui.Focus.Current?.GameObject);
        PressKey(Engine.Input.Key.Enter);
        Assert.Equal(rows.Count - 1, Modules.indexLanguage);
    }

    /// <summary>
    /// The frame after the release matters: without it, the next call would look like the same key
    /// still held.
    /// </summary>
    private void PressKey(Engine.Input.Key key)
    {
        Input.Hold(key, true);
        World.RunFrame(1f / 60f);
        Input.Hold(key, false);
        World.RunFrame(1f / 60f);
    }

    /// <summary>
    /// Destroyed rows can remain among the children until the frame ends, so they are filtered out
    /// along with children that are not rows.
    /// </summary>
    private List<GameObject> Rows() =>
        [.. list.contentList!.Transform.Children.Select(c => c.GameObject).Where(o => !o.IsDestroyPending && o.Get<ButtonLanguage>() != null)];
}
