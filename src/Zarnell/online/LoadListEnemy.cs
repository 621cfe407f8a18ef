using System.Collections;
using System.Globalization;
using Zarnell.Engine.Scene;
using Zarnell.Engine.Scheduling;
using Zarnell.Pending;
using Zarnell.Platform;
using Zarnell.State;

namespace Zarnell.Online;

/// <summary>
/// At every run start, fetches the players the runner is about to overtake: the rows of the player's country table
/// whose best is at least the player's own, best first, into the three opponent lists of <see cref="Modules"/>.
/// Each start begins a new generation: answers that belong to an earlier start are dropped, so a slow answer never
/// fills the lists of a later run twice.
/// </summary>
public sealed class LoadListEnemy : Script
{
    public const float RetrySeconds = 1f;

    public bool statusPost = false;

    private int generation;

    public void CallStart()
    {
        generation++;
        CancelDeferred(nameof(PostScoreWorld));
        statusPost = false;
        Modules.fbNameEnemy = [];
        Modules.fbHighScore = [];
        Modules.fbAvatarEnemy = [];
        if (Modules.countryEnemy == 1)
        {
            StartRoutine(PostScore(generation));
            Defer(nameof(PostScoreWorld), 0f);
        }
        else
        {
            // The friends' scores come from the social network, which is not built yet.
            PendingCalls.Record("LoadListEnemy.PostScoreFBNew");
            PendingCalls.Record("LoadListEnemy.GetScoreFBNew");
        }
    }

    /// <summary>Once this start's write succeeded, reads the country table; until then asks again every second.</summary>
    public void PostScoreWorld()
    {
        if (!statusPost)
        {
            Defer(nameof(PostScoreWorld), RetrySeconds);
            return;
        }

        StartRoutine(GetScoreCountry(generation));
    }

    private IEnumerator PostScore(int asked)
    {
        var request = GameServices.Current.Leaderboards.PostRecord();
        yield return Wait.Until(() => request.IsDone);
        if (request.Succeeded && request.Body == ScoreServiceClient.Done && request.TryAcknowledge())
        {
            request.Sent.SubtractFromModules();
        }

        if (asked == generation)
        {
            statusPost = request.Succeeded && request.Body == ScoreServiceClient.Done;
        }
    }

    private IEnumerator GetScoreCountry(int asked)
    {
        var request = GameServices.Current.Leaderboards.ReadTable(ScoreTable.country);
        yield return Wait.Until(() => request.IsDone);
        if (asked != generation || !request.Succeeded)
        {
            yield break;
        }

        AddOpponents(request.Body);
    }

    /// <summary>
    /// Rows at or above the player's best become opponents. A score that is not a plain whole number skips its row,
    /// and the player's own row (same name and the best this device sent) is no opponent to overtake.
    /// </summary>
    internal static void AddOpponents(string body)
    {
        if (body.Length == 0 || body == "null")
        {
            return;
        }

        long best = (long)MathF.Round(Modules.totalScore, MidpointRounding.ToEven);
        bool ownRowSeen = false;
        foreach (var line in body.Split('\n'))
        {
            var fields = line.Split(';');
            if (fields.Length < 3 || !long.TryParse(fields[2], NumberStyles.None, CultureInfo.InvariantCulture, out long score) || score < Modules.totalScore)
            {
                continue;
            }

            if (!ownRowSeen && score == best && fields[0] == Modules.fbName)
            {
                ownRowSeen = true;
                continue;
            }

            Modules.fbNameEnemy.Add(fields[0]);
            Modules.fbHighScore.Add(score);
            Modules.fbAvatarEnemy.Add(fields[1]);
        }
    }
}
