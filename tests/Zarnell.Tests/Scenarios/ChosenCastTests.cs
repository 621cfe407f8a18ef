/*
 * Saves a character and a board in one GameScenario, disposes it, then opens a second on the same
 * data folder, so the choice must pass through the save files to be seen again. The second
 * scenario walks from the menu through a run, a crash and a declined save-me offer to the two
 * result pages, reading the hero id off the object that each stage shows. The steps form a chain:
 * each waits for the state that the one before it brings about, so they cannot be reordered.
 */
using System.Numerics;
using Zarnell.Content.Models;
using Zarnell.Engine.Rendering;
using Zarnell.Online;
using Zarnell.Runner;
using Zarnell.State;
using Zarnell.Tests.State;

namespace Zarnell.Tests.Scenarios;

/// <summary>The character and board chosen and stored are the ones in the menu, the run and both result stages.</summary>
[Collection(ModulesCollection.Name)]
public sealed class ChosenCastTests
{
    /// <summary>
    /// Two empty segments come before the train in lane 0, and the test scripts no steering, so the
    /// run lasts long enough to be inspected and then ends by itself in a crash.
    /// </summary>
    private const string Catalogue = """
        { "segments": [
          { "code": "E", "theme": "city", "length": 60, "slots": [] },
          { "code": "T", "theme": "city", "length": 60, "slots": [ { "kind": "train", "lane": 0, "z": 20, "length": 30 } ] }
        ] }
        """;

    [Fact]
    public void AStoredChoiceRunsInTheMenuTheRunTheNewBestAndTheLeaderboardAfterARestart()
    {
        var dataDir = Directory.CreateTempSubdirectory("zarnell-cast-").FullName;
        try
        {
            // This block disposes the first scenario before the second opens. Dispose resets the
            // static Modules state but leaves a folder it was handed, so the choice can reach the
            // second scenario only through the files.
            using (var first = new GameScenario(Catalogue, ["E", "E", "T", "E"], dataDir: dataDir))
            {
                Assert.True(first.RunUntil(() => Modules.statusGame == StatusGame.menu, 10f));
                Modules.listHeroUnlock.Add("005");
                Modules.SaveListHeroUnlock();
                Modules.codeHeroUse = "005";
                Modules.SaveBodyHero();
                Modules.codeSkisUse = "007";
                Modules.SaveSkisHero();
            }

            using var run = new GameScenario(Catalogue, ["E", "E", "T", "E"], dataDir: dataDir);
            Assert.True(run.RunUntil(() => Modules.mainCharacter != null, 10f));
            Assert.Equal(("005", "007"), (Modules.codeHeroUse, Modules.codeSkisUse));

            // The catalogue's sale badges.
            Assert.Same(Zarnell.Builders.Ui.GameIcons.Sale, Zarnell.Progress.CastChoice.FindHero("006")!.Get<HeroController>()!.iconSale);
            Assert.Null(Zarnell.Progress.CastChoice.FindHero("005")!.Get<HeroController>()!.iconSale);
            Assert.Same(Zarnell.Builders.Ui.GameIcons.Sale, Zarnell.Progress.CastChoice.FindSkis("010")!.Get<SkisController>()!.iconSale);

            // The menu: Runubis standing on the guitar board.
            var hero = Modules.mainCharacter!.Get<HeroController>()!;
            Assert.Equal("005", hero.idHero);
            Assert.Equal("007", hero.mySkis!.Get<SkisController>()!.idSkis);
            Assert.Equal("007", Modules.mainCharacter.Transform.FindDescendant("Skis")!.GameObject.Get<SkisController>()!.idSkis);

            // The run: the same runner, its stowed board in the chosen board's look.
            run.StartRun();
            Assert.Equal("005", run.Hero.idHero);
            var stowed = Modules.mainCharacter.Transform.FindDescendant(ItemNames.StowedSkis)!.GameObject.Get<MeshRenderer>()!;
            // Assert.Same compares references: the stowed board must carry the very mesh
            // HoverboardBuilder returns for 007, not merely a similar one.
            Assert.Same(HoverboardBuilder.StowedMesh(run.World, "007"), stowed.Mesh);

            // Crash, decline, and both result stages show Runubis.
            Assert.True(run.RunUntil(() => Modules.statusGame == StatusGame.over, 10f));
            Assert.True(run.RunUntil(() => Modules.mesSaveMeBox!.ActiveSelf, 3f));
            run.RunSeconds(0.4f);
            // The origin is at the bottom left, so on the 540 × 960 screen this point is centred
            // and 20 pixels below the top edge.
            run.TapAt(new Vector2(270f, 940f));
            Assert.True(run.RunUntil(() => Modules.bonusFirstBox!.ActiveSelf, 1f));
            run.RunSeconds(0.5f);
            run.Tap("BonusFirstBox/ButtonBonusFirst");
            Assert.True(run.RunUntil(() => Modules.containHighScore!.ActiveSelf, 2f));
            var newBest = Modules.GetChildGameObject(Modules.containHighScore, "MainCamera")!.Get<PageHighScore>()!;
            Assert.Equal("005", newBest.myHero!.Get<HeroController>()!.idHero);

            run.RunSeconds(1.5f);
            run.Tap("ContainHighScore/ButtonTap");
            Assert.True(run.RunUntil(() => Modules.containAchievement!.ActiveSelf, 3f));
            var board = Modules.GetChildGameObject(Modules.containAchievement, "MainCamera")!.Get<PageAchievement>()!;
            Assert.Equal("005", board.mainCharacter!.Get<HeroController>()!.idHero);
        }
        finally
        {
            // The second scenario's using ends with the try block, so it is already disposed when
            // the shared folder is deleted here.
            Directory.Delete(dataDir, recursive: true);
        }
    }
}
