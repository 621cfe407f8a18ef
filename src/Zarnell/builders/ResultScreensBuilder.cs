using Zarnell.Builders.Results;
using Zarnell.Engine;

namespace Zarnell.Builders;

/// <summary>
/// Builds the three screens that follow a run under their containers — the new-high-score page, the mystery-box
/// screen and the leaderboard screen — and wires each controller already on the container's "MainCamera".
/// </summary>
public static class ResultScreensBuilder
{
    public static void Build(World world, ScreenContainers containers)
    {
        // Controllers read their fields when created; keep every copy and start in one batch.
        world.Lifecycle.BeginBatch();
        try
        {
            HighScoreScreenBuilder.Build(world, containers.HighScore);
            MysteryBoxScreenBuilder.Build(world, containers.OpenBox);
            AchievementScreenBuilder.Build(world, containers.Achievement);
        }
        finally
        {
            world.Lifecycle.EndBatch();
        }
    }
}
