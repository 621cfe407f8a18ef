using System.Collections;
using System.Globalization;
using Zarnell.Engine.Scene;
using Zarnell.Engine.Scheduling;
using Zarnell.Platform;
using Zarnell.Social;
using Zarnell.State;

namespace Zarnell.Online;

/// <summary>
/// At every run start, fetches the players the runner is about to overtake, best first, into the three opponent
/// lists of <see cref="Modules"/>: the rows of the player's country table whose best is at least the player's own,
/// or, when the opponent setting says friends, the friends' scores through <see cref="FacebookController"/>.
/// Each start begins a new generation: answers that belong to an earlier start are dropped, so a slow answer never
/// fills the lists of a later run twice.
/// </summary>
public sealed class LoadListEnemy : Script
{
    public const float RetrySeconds = 1f;

    public bool statusPost = false;

    /// <summary>The friends controller when the opponents are friends; found through <see cref="Modules.facebookController"/> when not wired.</summary>
    public FacebookController? fbController;

    private int generation;

    public void CallStart()
    {
        generation++;
        CancelDeferred(nameof(PostScoreWorld));
        CancelDeferred(nameof(PostScoreFBNew));
        CancelDeferred(nameof(GetScoreFBNew));
        statusPost = false;
        Modules.fbNameEnemy = [];
        Modules.fbHighScore = [];
        Modules.fbAvatarEnemy = [];
        if (Modules.countryEnemy == 1)
        {
            StartRoutine(PostScore(generation));
            Defer(nameof(PostScoreWorld), 0f);
        }
        else if (Friends() is { } facebook)
        {
            facebook.isPostDone = false;
            facebook.isGetDone = false;
            facebook.getEnemy = true;
            Defer(nameof(PostScoreFBNew), 0f);
            Defer(nameof(GetScoreFBNew), 0f);
        }
    }

    /// <summary>Once logged in to the friends service, starts the player's score check and store; until then asks again every second.</summary>
    public void PostScoreFBNew()
    {
        if (!GameServices.Current.Social.IsLoggedIn || Friends() is not { } facebook)
        {
            Defer(nameof(PostScoreFBNew), RetrySeconds);
            return;
        }

        facebook.PostScore(true);
    }

    /// <summary>Once the score is stored, reads the friends' scores, which fill the opponent lists; until then asks again every second.</summary>
    public void GetScoreFBNew()
    {
        if (Friends() is not { isPostDone: true } facebook)
        {
            Defer(nameof(GetScoreFBNew), RetrySeconds);
            return;
        }

        facebook.isPostDone = false;
        facebook.GetScores();
    }

    private FacebookController? Friends() =>
        fbController ?? FacebookController.Instance ?? Modules.facebookController?.Get<FacebookController>();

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
