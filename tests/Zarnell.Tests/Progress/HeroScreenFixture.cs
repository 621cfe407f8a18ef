/*
 * Builds the hero screen without its visuals, so that tests can run the page's logic on the real
 * runners, boards and voices. The constructor fills the static hero and board lists in Modules,
 * then creates the page and each object it refers to. A test then advances time with Steps and
 * reads the labels or, through StripCodes, the items in a strip.
 */
using Zarnell.Content.Actors;
using Zarnell.Content.Sounds;
using Zarnell.Engine;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Presentation;
using Zarnell.Progress;
using Zarnell.Runner;
using Zarnell.State;

namespace Zarnell.Tests.Progress;

/// <summary>The hero screen's logic over the real catalogue: every label, both strips and their item templates.</summary>
internal sealed class HeroScreenFixture
{
    /// <summary>
    /// Seconds per frame, so fifty frames make one second.
    /// </summary>
    public const float Step = 0.02f;

    public HeroScreenFixture(World world)
    {
        World = world;
        var holder = world.Create("Templates");
        var actors = ActorTemplates.Build(world, holder.Transform);
        var items = ItemModelTemplates.Build(world, holder.Transform);
        // Modules is static, so tests that use this fixture must not run alongside others that
        // touch it.
        Modules.listHeroUse = [.. actors.Runners];
        Modules.listSkisUse = [.. items.Boards];
        Modules.containHeroConstruct = world.Create("ContainHeroConstruct");
        var camera = world.Create("MainCamera", Modules.containHeroConstruct.Transform);
        Page = camera.Add<PageConstructHero>();
        Page.textCoin = Label("TextCoin");
        Page.textKey = Label("TextKey");
        Page.textValueHero = Label("TextValueHero");
        Page.textValueSkis = Label("TextValueSkis");
        Page.textNoteHero = Label("TextNoteHero");
        Page.textNoteSkis = Label("TextNoteSkis");
        Page.panelBuyHero = world.Create("PanelBuyHero");
        Page.panelBuySkis = world.Create("PanelBuySkis");
        Page.contentHero = world.Create("ContentHero");
        Page.contentSkis = world.Create("ContentSkis");
        Page.itemTempHero = ItemTemplate("ItemHero");
        Page.itemTempSkis = ItemTemplate("ItemSkis");
        Page.audioHero = [.. HeroVoices.All];
    }

    public World World { get; }

    public PageConstructHero Page { get; }

    public Label Label(string name) => World.Create(name).Add<Label>();

    public void Steps(int count) => World.RunFrames(count, Step);

    /// <summary>
    /// Lists the codes in child order. Objects waiting to be destroyed are still children, so they
    /// are filtered out, or a rebuilt strip would show old items too. Each remaining child must
    /// carry a ChangeImageClick.
    /// </summary>
    public string[] StripCodes(GameObject content) =>
        [.. content.Transform.Children.Select(c => c.GameObject).Where(o => !o.IsDestroyPending).Select(o => o.Get<ChangeImageClick>()!.codeObject)];

    private GameObject ItemTemplate(string name)
    {
        var item = World.Create(name);
        // The template is switched off before its components are added, so it does not act as an
        // item itself.
        item.SetActive(false);
        item.Add<Image>();
        item.Add<ChangeImageClick>();
        World.Create("Badge", item.Transform).Add<Image>();
        return item;
    }
}
