/*
 * Checks the runner and board templates against the price tables, the item fittings and the codes
 * chosen in the shared Modules record. Every test builds its own ActorWorld, which first restores
 * the Modules defaults and then leaves a copied runner standing in lane 0; board and item
 * templates are built afterwards under the same holder. The tests then write stock, chosen codes
 * or template lists into Modules and read back what the game code made of them. As that record is
 * static, the class sits in the Modules collection, whose tests xUnit does not run side by side.
 */
using Zarnell.Content.Actors;
using Zarnell.Content.Models;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Progress;
using Zarnell.Runner;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Content.Actors;

[Collection(ModulesCollection.Name)]
public sealed class CastTemplateTests
{
    [Fact]
    public void SevenRunnersAndTenBoardsCarryTheirCardPriceAndBodyInStripOrder()
    {
        using var w = new ActorWorld();
        var items = ItemModelTemplates.Build(w.World, w.Holder.Transform);
        var heroes = w.Templates.Runners.Select(r => r.Get<HeroController>()!).ToList();
        var boards = items.Boards.Select(b => b.Get<SkisController>()!).ToList();

        Assert.Equal(["001", "002", "003", "004", "005", "006", "007"], heroes.Select(h => h.idHero));
        // The note is the runner's index in the strip, counted from 0, while the code beside it
        // counts from 1: code 003 has note 2.
        Assert.Equal(Enumerable.Range(0, 7), heroes.Select(h => h.noteHero));
        Assert.Equal(CastPrices.Characters, heroes.Select(h => h.costHero));
        // Fitted items are looked up by body code further down, so two runners sharing one could
        // not be given separate fittings.
        Assert.Equal(7, heroes.Select(h => h.codeBody).Distinct().Count());
        // Three digits with leading zeros, so the tenth board is "010" and not "0010"; the
        // invariant culture keeps the digits the same on any machine.
        Assert.Equal(Enumerable.Range(1, 10).Select(i => i.ToString("000", System.Globalization.CultureInfo.InvariantCulture)), boards.Select(b => b.idSkis));
        Assert.Equal(Enumerable.Range(0, 10), boards.Select(b => b.noteSkis));
        Assert.Equal(CastPrices.Boards, boards.Select(b => b.costSkis));

        // Free defaults, and dearer the later they come.
        Assert.Equal(0f, heroes[0].costHero);
        Assert.Equal(0f, boards[0].costSkis);
        // Pairs each price with its successor by zipping the list with itself shifted by one. The
        // comparison is strict, so two equal neighbours fail as well.
        Assert.True(CastPrices.Characters.Zip(CastPrices.Characters.Skip(1)).All(p => p.First < p.Second));
        Assert.True(CastPrices.Boards.Zip(CastPrices.Boards.Skip(1)).All(p => p.First < p.Second));
    }

    [Fact]
    public void EveryItemFitsEveryRunnerOnItsBoneWithSneakersSizedToTheFeet()
    {
        using var w = new ActorWorld();
        var items = ItemModelTemplates.Build(w.World, w.Holder.Transform);
        GameObject[] templates = [items.ShoeLeft, items.ShoeRight, items.Magnet, items.Rocket, items.Cable, .. items.Boards];
        foreach (var runner in w.Templates.Runners)
        {
            var hero = runner.Get<HeroController>()!;
            var look = CharacterLooks.ForCode(hero.idHero)!;
            foreach (var template in templates)
            {
                // The fitting goes onto the template itself, so the result is removed at the end
                // of the pass, before the next item is tried on the same bones.
                var copy = Modules.SetModelUseItem(runner, hero.codeBody, template, "Item", autoScale: true);
                Assert.True(copy != null, $"{template.Name} on {hero.idHero}");
                // Single throws when an item has no entry for this body or has two, so a missing
                // or doubled fitting fails here even if a model was attached.
                var entry = template.Get<ItemAddHero>()!.setupItem.Single(s => s.codeBody == hero.codeBody);
                Assert.Equal(entry.nameBoneAdd, copy!.Transform.Parent!.Name);
                w.World.Destroy(copy);
            }

            var shoe = items.ShoeLeft.Get<ItemAddHero>()!.setupItem.Single(s => s.codeBody == hero.codeBody);
            // The sneaker's scale entry has to match the runner's stature to four decimals, which
            // ties shoe size to the figure it is worn by.
            Assert.Equal(look.Stature, shoe.localScale.X, 4);
        }
    }

    [Theory]
    [InlineData(3, false, false, true)]
    [InlineData(0, false, false, false)]
    [InlineData(3, true, false, false)]
    [InlineData(3, false, true, false)]
    public void TheStowedBoardShowsOnlyWithBoardsInStockNoneRiddenAndAFreeBack(int boards, bool riding, bool jetpack, bool shown)
    {
        using var w = new ActorWorld();
        var check = w.Runner.Get<CheckUseSkis>()!;
        Assert.Equal(HumanBones.BoardMount, check.boneControllSkis!.Name);
        Assert.Equal(HumanBones.Back, check.meshShowSkis!.Transform.Parent!.Name);

        // Stock is set after the world is built, because the ActorWorld constructor restores the
        // Modules defaults and would wipe it.
        Modules.totalSkis = boards;
        if (riding)
        {
            // An empty object on the mount bone is enough to count as a ridden board; no real
            // board model is needed.
            w.World.Create("Skis", check.boneControllSkis.Transform);
        }

        if (jetpack)
        {
            // Added beside the stowed board on the back bone, so the back is taken by something
            // other than the board itself.
            w.World.Create("Rocket", check.meshShowSkis.Transform.Parent);
        }

        // The check works while frames run, so the result is read after a few of them. With 3
        // boards and both bones free the board shows; a stock of 0, a ridden board or a rocket
        // hides it.
        w.World.RunFrames(3);
        Assert.Equal(shown, check.meshShowSkis.ActiveSelf);
    }

    [Fact]
    public void TheStowedBoardTakesTheLookOfTheChosenBoardWhenShown()
    {
        using var w = new ActorWorld();
        // Chosen before the copy is made and activated: no frame runs before the mesh is compared,
        // so the look must be in place once SetActive returns.
        Modules.codeSkisUse = "007";
        var runner = w.World.Copy(w.Templates.Runners[2]);
        runner.SetActive(true);

        var stowed = runner.Transform.FindDescendant(ItemNames.StowedSkis)!.GameObject.Get<MeshRenderer>()!;
        // Compares by reference, so StowedMesh has to hand back the same mesh object when asked
        // twice for one code in one world.
        Assert.Same(HoverboardBuilder.StowedMesh(w.World, "007"), stowed.Mesh);

        // A code no board has leaves the look as it was.
        Modules.codeSkisUse = "999";
        // Hiding and showing again makes the board choose its look anew, this time with the
        // unknown code.
        stowed.GameObject.SetActive(false);
        stowed.GameObject.SetActive(true);
        Assert.Same(HoverboardBuilder.StowedMesh(w.World, "007"), stowed.Mesh);
    }

    /// <summary>
    /// The two choices fall back independently: runner "042" becomes "001" while its valid board
    /// "002" stays. Empty and malformed codes end at "001" too.
    /// </summary>
    [Theory]
    [InlineData("004", "010", "004", "010")]
    [InlineData("042", "002", "001", "002")]
    [InlineData("003", "", "003", "001")]
    [InlineData("../../x", "abc", "001", "001")]
    public void AChosenCodeWithoutAModelFallsBackToTheDefault(string hero, string skis, string heroAfter, string skisAfter)
    {
        using var w = new ActorWorld();
        var items = ItemModelTemplates.Build(w.World, w.Holder.Transform);
        // The choice methods take no arguments, so the lists and both codes must be in Modules
        // before they are called.
        Modules.listHeroUse = [.. w.Templates.Runners];
        Modules.listSkisUse = [.. items.Boards];
        Modules.codeHeroUse = hero;
        Modules.codeSkisUse = skis;

        var template = CastChoice.HeroInUse();
        var board = CastChoice.SkisInUse();

        // The fallback is also written back to Modules, so later readers see the code of the model
        // really in use.
        Assert.Equal((heroAfter, skisAfter), (Modules.codeHeroUse, Modules.codeSkisUse));
        Assert.Equal(heroAfter, template!.Get<HeroController>()!.idHero);
        Assert.Equal(skisAfter, board!.Get<SkisController>()!.idSkis);
    }
}
