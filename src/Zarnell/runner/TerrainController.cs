/*
 * Moves a row of pooled track segments past the runner and lays new ones at its end. Each late
 * frame runs the game-over drift, the scroll, the retiring of at most one segment, the distance
 * score and the score-target panel, in that order. ResetTerrain, LayRaceCourse, SetNewScene and
 * SetBonusScene empty the row and refill it through AddNewTerrain, which takes the next route
 * position, may swap its segment for an alternative and places it. OnStart has to save the row
 * lengths before these restore or raise them. Speed, score and game status are shared through
 * Modules.
 */
using System.Collections;
using System.Numerics;
using System.Text;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Engine.Scheduling;
using Zarnell.Engine.UI;
using Zarnell.Locale;
using Zarnell.Platform;
using Zarnell.State;

namespace Zarnell.Runner;

/// <summary>The track conveyor: keeps a row of segments moving toward the runner, recycles them along the route, grows the speed, scores the distance and switches scenes.</summary>
public sealed class TerrainController : Script
{
    public int indexScenesNow = 0;
    public List<int> listIndexScenesNormal = [];
    public List<int> listIndexScenesBonus = [];
    public int maxShowTerrainFront = 4;
    public int maxShowTerrainBack = 4;
    /// <summary>
    /// The lengths OnStart saved; a bonus road shows one segment more, and RestoreRowLengths goes
    /// back to these.
    /// </summary>
    public int originMaxShowFront = 4;
    public int originMaxShowBack = 4;
    /// <summary>
    /// Direction of the route: 1 lays rising positions and moves the row toward negative z; -1, on
    /// a bonus road before its turnaround, does the reverse.
    /// </summary>
    public int runFront = 1;
    /// <summary>
    /// The segments in the order they were laid: the first is the next to retire, and new ones join
    /// after the last.
    /// </summary>
    public List<GameObject> listShowTerrain = [];
    /// <summary>
    /// The next route position to lay. It may stand below zero or past the route's end;
    /// AddNewTerrain then turns around, wraps or stops.
    /// </summary>
    public int runCodeTerrain = 0;
    /// <summary>
    /// Depth of the first segment laid into an empty row; later segments are placed against their
    /// neighbour.
    /// </summary>
    public float pointCodeTerrain = 0f;
    /// <summary>
    /// Segment codes still to be laid, separated by semicolons; one is used up per forward segment,
    /// and once empty the alternatives are drawn at random.
    /// </summary>
    public string listCodeTerrain = "";
    public float numEditSpeed = 0.75f;
    public float pointBySpeed = 1f;
    public float timeChangeSpeed = 3f;
    public float stepSpeedMove = 0.001f;
    public float destanShowMore = 15f;
    public GameObject? effectAvatar;
    public GameObject? containEffectAvatar;
    public CreatePoolTerrains? poolTerrains;
    public float oldSpeedGame = 1f;
    /// <summary>
    /// The city to return to after a bonus road; -1 means none is waiting.
    /// </summary>
    public int oldIndexScenesNow = -1;
    public float pointFirst = 0f;
    public float distanEffect = 3f;
    public float speedEffect = 0.25f;
    public float oldTimeEffect = 0f;
    public float oldTimeLoad = 0f;

    // The score text is rebuilt only when the shown number changes.
    private long shownScore = -1;

    public void ResetTerrain()
    {
        // Speed steps still pending from the last run are dropped, so they cannot act on the new
        // one; the regular timer starts again at the end.
        CancelDeferred(nameof(UpdateSpeedBack));
        CancelDeferred(nameof(UpdateSpeedMap));
        oldIndexScenesNow = -1;
        Modules.panelFakeCity?.SetActive(true);
        RestoreRowLengths();
        indexScenesNow = Modules.indexTypeTerrain;
        runCodeTerrain = Modules.indexRunTerrain;
        pointCodeTerrain = Modules.pointRunTerrain;
        runFront = 1;
        listCodeTerrain = Modules.listCodeTerrain;
        // Has to come before the refill: it frees the segments for reuse, and only an empty row
        // starts at pointCodeTerrain.
        ClearRow();
        for (var i = 0; i < maxShowTerrainFront; i++)
        {
            AddNewTerrain(i > 0);
        }

        Defer(nameof(UpdateSpeedMap), timeChangeSpeed);
    }

    /// <summary>
    /// Lays the row afresh from the start of the first city's route with no pending codes, drawing from the course:
    /// two racers given one seed then run the same segments from the first one on, whatever their own last runs saved.
    /// </summary>
    public void LayRaceCourse()
    {
        oldIndexScenesNow = -1;
        RestoreRowLengths();
        indexScenesNow = listIndexScenesNormal.Count > 0 ? listIndexScenesNormal[0] : 0;
        runCodeTerrain = 0;
        pointCodeTerrain = 0f;
        runFront = 1;
        // Leftover codes would be laid in place of random draws, and the two racers' draws would
        // then get out of step.
        listCodeTerrain = "";
        ClearRow();
        for (var i = 0; i < maxShowTerrainFront; i++)
        {
            AddNewTerrain(i > 0);
        }
    }

    public void SetNewScene(int indexScene)
    {
        Modules.panelFakeCity?.SetActive(true);
        runFront = 1;
        RestoreRowLengths();
        ClearRow();
        var before = indexScenesNow;
        // A city remembered from before a bonus road wins over the requested scene, and is used
        // once.
        if (oldIndexScenesNow != -1)
        {
            indexScenesNow = oldIndexScenesNow;
            oldIndexScenesNow = -1;
        }
        else
        {
            indexScenesNow = indexScene;
        }

        // A negative request means any other city: from city 2 with cities 0 and 2 listed, the
        // draw gives 0.
        if (indexScenesNow < 0)
        {
            indexScenesNow = DrawOtherNormalScene(before);
        }

        pointCodeTerrain = 0f;
        listCodeTerrain = "";
        for (var i = 0; i < maxShowTerrainFront; i++)
        {
            AddNewTerrain(true);
        }
    }

    public void SetBonusScene()
    {
        Modules.panelFakeCity?.SetActive(false);
        maxShowTerrainFront = originMaxShowFront + 1;
        maxShowTerrainBack = originMaxShowBack + 1;
        // Saved before the speed is set to zero on the next line; TurnAround gives it back.
        oldSpeedGame = Modules.speedGame;
        Modules.speedGame = 0f;
        runFront = -1;

        ClearRow();
        oldIndexScenesNow = indexScenesNow;
        if (listIndexScenesBonus.Count > 0)
        {
            indexScenesNow = listIndexScenesBonus[CourseRandom.Current.Next(listIndexScenesBonus.Count)];
        }

        // A bonus road is first travelled backward from its last position: a route of 10 starts at
        // 9 and is laid down toward 0.
        runCodeTerrain = RouteLength(indexScenesNow) - 1;
        pointCodeTerrain = 0f;
        listCodeTerrain = "";
        for (var i = 0; i < maxShowTerrainBack; i++)
        {
            AddNewTerrain(true);
        }

        // The row stands still at zero speed until this delay has passed, then UpdateSpeedBack
        // builds the speed up.
        Defer(nameof(UpdateSpeedBack), Modules.timeShowChest);
    }

    public void AddNewTerrain(bool handleSafe)
    {
        var length = RouteLength(indexScenesNow);
        var j = runCodeTerrain;
        // Only the backward walk of a bonus road counts below zero; the start of the route is
        // reached, so the direction flips.
        if (j < 0)
        {
            TurnAround(handleSafe);
            return;
        }

        if (j >= length)
        {
            // A bonus road ends here: nothing more is laid, while a city's route starts over at 0.
            if (Modules.useBonus)
            {
                return;
            }

            j = runCodeTerrain = 0;
        }

        // The guided run repeats the first positions only: with four in front it lays 0, 1, 2, 3
        // and then 0 again.
        if (Modules.gameGuide == "YES" && j >= maxShowTerrainFront)
        {
            j = runCodeTerrain = 0;
        }

        var planned = Pool?.GetInstance(indexScenesNow, j);
        var chosen = planned;
        if (runFront > 0 && planned != null)
        {
            chosen = ChooseReplacement(planned, j, length) ?? planned;
        }

        if (chosen != null)
        {
            Place(chosen, handleSafe);
        }

        // Moves on even when nothing was placed, so a position without an instance cannot hold up
        // the route.
        runCodeTerrain += runFront > 0 ? 1 : -1;
    }

    /// <summary>Where the run ended: x scene, y route position, z first segment's depth, w the runner's ground height.</summary>
    public Vector4 GetPointRunTerrain()
    {
        // A run that ended outside the normal cities, such as on a bonus road, saves no place:
        // scene 0, position 0.
        if (!listIndexScenesNormal.Contains(indexScenesNow))
        {
            return Vector4.Zero;
        }

        // The next position less the row's length gives the first segment's own: 6 - 4 = 2. Just
        // after a wrap it is negative and counts from the route's end: 1 - 4 + 10 = 7.
        var k = runCodeTerrain - maxShowTerrainFront;
        if (k < 0)
        {
            k += Modules.gameGuide == "YES" ? maxShowTerrainFront : RouteLength(indexScenesNow);
        }

        var ground = Modules.mainCharacter?.Get<HeroController>()?.GetGroundNear() ?? 0f;
        // Calling this method rewrites the pending codes. They stay empty if the run falls back to
        // an earlier segment, as the row's codes would not fit there.
        listCodeTerrain = "";
        if (listShowTerrain.Count >= 2)
        {
            var first = Info(listShowTerrain[0]);
            var second = Info(listShowTerrain[1]);
            if (first is { supportMenu: false })
            {
                return new Vector4(indexScenesNow, LastMenuPositionBelow(k), 0f, 0f);
            }

            // The second segment cannot carry the menu and its near edge is less than
            // destanShowMore away, so the place is saved with depth 0, which moves the row back.
            // At length 40 and the default 15 this holds below z 35.
            if (second is { supportMenu: false } && listShowTerrain[1].Transform.LocalPosition.Z < (second.lengthTerrain / 2f) + destanShowMore)
            {
                listCodeTerrain = RowCodes();
                return new Vector4(indexScenesNow, k, 0f, 0f);
            }

            listCodeTerrain = RowCodes();
            return new Vector4(indexScenesNow, k, listShowTerrain[0].Transform.LocalPosition.Z, ground);
        }

        var z = 0f;
        if (listShowTerrain.Count > 0)
        {
            z = listShowTerrain[0].Transform.LocalPosition.Z;
            listCodeTerrain = RowCodes();
        }

        return new Vector4(indexScenesNow, k, z, ground);
    }

    public void CreateEffectAvatar(Sprite? newSprite, string newName)
    {
        // Drops a badge that follows another within 0.2 seconds, so passing several targets at
        // once does not stack them.
        if (Clock.Time - oldTimeEffect < 0.2f)
        {
            return;
        }

        oldTimeEffect = Clock.Time;
        if (effectAvatar == null)
        {
            return;
        }

        var badge = World.Copy(effectAvatar, Vector3.Zero, Quaternion.Identity, containEffectAvatar?.Transform);
        var picture = Modules.GetChildGameObject(badge, "Avatar")?.Get<Image>();
        if (picture != null)
        {
            picture.Sprite = newSprite;
        }

        var text = Modules.GetChildGameObject(badge, "TextHighScore")?.Get<Label>();
        if (text != null)
        {
            text.RichText = false; // the name of the player passed, as typed
            text.Text = newName;
        }

        World.Destroy(badge, 1f);
    }

    /// <summary>Downloads an opponent's picture into the score-target panel; run it with <see cref="Script.StartRoutine"/>.</summary>
    public IEnumerator LoadImage(string url)
    {
        if (Clock.Time - oldTimeLoad < 0.2f)
        {
            yield break;
        }

        oldTimeLoad = Clock.Time;
        var download = GameServices.Current.Leaderboards.DownloadPicture(url);
        while (!download.IsDone)
        {
            yield return Wait.Seconds(0.1f);
        }

        // A failed download, or an address that is "Null" or not http(s), leaves the placeholder picture.
        if (download.Picture is not { } picture
            || Modules.GetChildGameObject(Modules.panelHighScoreNow, "Avatar")?.Get<Image>() is not { } avatar)
        {
            yield break;
        }

        // Takes at most 128 by 128 pixels from the picture's origin: a 300 by 100 picture gives
        // 128 by 100.
        var region = new RectangleF(0f, 0f, Math.Min(picture.Width, 128), Math.Min(picture.Height, 128));
        avatar.Sprite = new Sprite("AvatarEnemy", picture, region, Vector2.Zero);
    }

    public void UpdateSpeedMap()
    {
        // Outside play the speed stays as it is, but the timer is set again so that growth resumes
        // later.
        if (Modules.statusGame != StatusGame.play)
        {
            Defer(nameof(UpdateSpeedMap), timeChangeSpeed);
            return;
        }

        // Past the limit the speed is cut back and no further step is scheduled; ResetTerrain
        // starts the timer anew. The check precedes the step, so the speed can exceed the limit by
        // one step until the next call.
        if (Modules.speedGame > Modules.maxSpeedGame)
        {
            Modules.speedGame = Modules.maxSpeedGame;
            return;
        }

        Modules.speedGame += stepSpeedMove;
        Defer(nameof(UpdateSpeedMap), timeChangeSpeed);
    }

    public void UpdateSpeedBack()
    {
        // Starting from zero, 13 calls give 9.75 and the 14th gives 10.5, which ends the chain,
        // unless TurnAround cancels it sooner.
        Modules.speedGame += 0.75f;
        if (Modules.speedGame < 10f)
        {
            Defer(nameof(UpdateSpeedBack), 0.25f);
        }
    }

    /// <summary>The score as the run screen shows it: rounded, at least seven digits.</summary>
    public static string ScoreText(float score) => ((long)MathF.Round(score)).ToString(ScoreFormat, System.Globalization.CultureInfo.InvariantCulture);

    private const string ScoreFormat = "D7";

    protected override void OnStart()
    {
        poolTerrains ??= Modules.poolTerrains?.Get<CreatePoolTerrains>();
        originMaxShowFront = maxShowTerrainFront;
        originMaxShowBack = maxShowTerrainBack;
    }

    protected override void OnLateFrame()
    {
        RunGameOverEffect();
        var step = Scroll();
        RetireOne();
        AddScore(step);
        CheckScoreTarget();
    }

    private CreatePoolTerrains? Pool => poolTerrains ??= Modules.poolTerrains?.Get<CreatePoolTerrains>();

    private void RunGameOverEffect()
    {
        if (Modules.statusGame != StatusGame.over || Modules.runGameOverEffect || listShowTerrain.Count == 0)
        {
            return;
        }

        // The starting depth is taken once per drift; taking it each frame would keep the end
        // distance out of reach.
        if (!Modules.getPointFirst)
        {
            Modules.getPointFirst = true;
            pointFirst = listShowTerrain[0].Transform.LocalPosition.Z;
        }

        // A fixed amount per frame: with 0.25 and a distance of 3, the 13th move passes the limit
        // and ends the drift.
        MoveRow(speedEffect);
        if (listShowTerrain[0].Transform.LocalPosition.Z > pointFirst + distanEffect)
        {
            Modules.runGameOverEffect = true;
        }
    }

    private float Scroll()
    {
        var status = Modules.statusGame;
        // On a bonus road the row moves once its background panel is gone, or earlier if
        // runAffterDownBonus is set.
        var running = status == StatusGame.play
            || (status == StatusGame.bonusEffect && (Modules.panelBGEffectBonus is not { ActiveSelf: true } || Modules.runAffterDownBonus));
        if (!running || listShowTerrain.Count == 0)
        {
            return 0f;
        }

        // Scaled by frame time, so the distance does not depend on the frame rate: 0.75 × 10 × 1 ×
        // 0.02 = 0.15. It is returned without direction, for the score.
        var step = numEditSpeed * Modules.speedGame * Modules.speedAddMoreUse * Clock.FrameDelta;
        MoveRow(-step * runFront);
        return step;
    }

    private void RetireOne()
    {
        if (listShowTerrain.Count == 0)
        {
            return;
        }

        var first = listShowTerrain[0];
        bool retire;
        if (runFront > 0)
        {
            var length = Info(first)?.lengthTerrain ?? 0f;
            // The segment's far edge must lie destanShowMore behind the origin: at length 40 and
            // the default 15 it retires at z -35.
            retire = first.Transform.LocalPosition.Z <= (-length / 2f) - destanShowMore;
        }
        else
        {
            // Going backward, the hindmost segment decides: once its centre has come up to
            // -destanShowMore another is needed behind it, and the foremost one goes.
            retire = listShowTerrain[^1].Transform.LocalPosition.Z >= -destanShowMore;
        }

        if (!retire)
        {
            return;
        }

        // Hidden before the next one is laid, so this same segment can be picked again.
        first.SetActive(false);
        listShowTerrain.RemoveAt(0);
        AddNewTerrain(true);
    }

    private void AddScore(float step)
    {
        // No distance score in the guided run, nor on a bonus road before its turnaround.
        if (Modules.gameGuide == "YES" || runFront < 0)
        {
            return;
        }

        Modules.scorePlayer += step * pointBySpeed * Modules.xPointPlayer;
        ShowScore();
    }

    /// <summary>The run's score on its label, when its rounded value changed.</summary>
    internal void ShowScore()
    {
        var label = Modules.textScorePlay?.Get<Label>();
        if (label == null)
        {
            return;
        }

        var rounded = (long)MathF.Round(Modules.scorePlayer);
        // An empty label is filled even if the number is unchanged, as when the label has been
        // replaced.
        if (rounded != shownScore || label.Chars.IsEmpty)
        {
            // Into the label's own characters: the score changes every few frames, a string each time would add up.
            shownScore = rounded;
            label.SetNumber(rounded, ScoreFormat);
        }
    }

    private void CheckScoreTarget()
    {
        var panel = Modules.panelHighScoreNow;
        if (panel is not { ActiveSelf: true })
        {
            return;
        }

        if (Modules.scorePlayer < Modules.totalScoreNow)
        {
            var remaining = Modules.textHighScore?.Get<Label>();
            var left = (long)MathF.Round(Modules.totalScoreNow - Modules.scorePlayer);
            // The label compares the characters and changes only when they differ: no string per frame.
            remaining?.SetNumber(left);

            return;
        }

        var avatar = Modules.GetChildGameObject(panel, "Avatar")?.Get<Image>();
        var name = Modules.GetChildGameObject(panel, "TextHighScore")?.Get<Label>();
        // The shortest of the three lists sets the count, so an index valid for one is valid for
        // the others.
        var count = Math.Min(Modules.fbHighScore.Count, Math.Min(Modules.fbNameEnemy.Count, Modules.fbAvatarEnemy.Count));
        if (count == 0)
        {
            CreateEffectAvatar(avatar?.Sprite, AllLanguages.playHighScore[Modules.indexLanguage]);
            panel.SetActive(false);
            return;
        }

        // The badge takes the passed opponent's picture and name now, before the panel is given
        // the next one's.
        CreateEffectAvatar(avatar?.Sprite, name?.Text ?? "");
        if (count >= 2)
        {
            if (avatar != null)
            {
                avatar.Sprite = Modules.iconAvatarNull;
            }

            StartRoutine(LoadImage(Modules.fbAvatarEnemy[count - 2]));
            if (name != null)
            {
                name.RichText = false;
                name.Text = BidiIsolate.Wrap(Modules.fbNameEnemy[count - 2].ToUpperInvariant());
            }

            // The last entry is the target just passed, so the one before it is next: of three,
            // index 1 follows index 2.
            Modules.totalScoreNow = Modules.fbHighScore[count - 2];
        }
        else
        {
            panel.SetActive(false);
        }

        // All three lists lose their last entry together, which keeps score, name and picture of
        // one opponent at one index.
        Modules.fbHighScore.RemoveAt(Modules.fbHighScore.Count - 1);
        Modules.fbNameEnemy.RemoveAt(Modules.fbNameEnemy.Count - 1);
        Modules.fbAvatarEnemy.RemoveAt(Modules.fbAvatarEnemy.Count - 1);
    }

    private void TurnAround(bool handleSafe)
    {
        // The backward walk ended at position 0, so a row of four holds 3, 2, 1, 0. Reversed it
        // reads 0 to 3, and its count, 4, is the next position forward.
        runCodeTerrain = listShowTerrain.Count;
        listShowTerrain.Reverse();
        // Cancelled before the speed is restored; a pending step would otherwise add to the
        // restored value.
        CancelDeferred(nameof(UpdateSpeedBack));
        Modules.speedGame = oldSpeedGame;
        Modules.startBonusRoad = true;
        runFront = 1;
        AddNewTerrain(handleSafe);
        ShowBonusRoadMessage?.Invoke(2);
    }

    /// <summary>
    /// Shows the bonus-road message at the turnaround (<c>Modules.ShowMessageBonusRoad</c> of the in-run dialogs);
    /// the composition root binds it, as that operation is not part of the runner.
    /// </summary>
    public static Action<int>? ShowBonusRoadMessage { get; set; }

    /// <summary>
    /// Returns null to keep the planned segment: when no alternative is chosen, the code is
    /// unknown, or no free copy is found.
    /// </summary>
    private GameObject? ChooseReplacement(GameObject planned, int j, int length)
    {
        var info = Info(planned);
        if (info == null)
        {
            return null;
        }

        var alternatives = info.listTerrainRan;
        var target = -1;
        if (listCodeTerrain.Length > 0)
        {
            // Cuts off the first code, so "a;b;c" gives "a" and leaves "b;c". The code is used up
            // even if it matches no alternative.
            var cut = listCodeTerrain.IndexOf(';', StringComparison.Ordinal);
            var code = cut < 0 ? listCodeTerrain : listCodeTerrain[..cut];
            listCodeTerrain = cut < 0 ? "" : listCodeTerrain[(cut + 1)..];
            target = alternatives.IndexOf(code);
        }
        else
        {
            // Drawn from 0 to 99, so a percentRan of 30 picks an alternative in 30 cases of 100.
            var r = CourseRandom.Current.Next(0, 100);
            if (alternatives.Count > 0 && r < info.percentRan)
            {
                target = CourseRandom.Current.Next(alternatives.Count);
            }
        }

        if (target < 0)
        {
            return null;
        }

        var wanted = alternatives[target];
        // Skips the positions about to be laid themselves, as borrowing one would take it from its
        // own place. For position 5 with four in front and length 20, it searches 0 to 4, then 9
        // to 19.
        return FindInactive(wanted, 0, j) ?? FindInactive(wanted, maxShowTerrainFront + j, length);
    }

    private GameObject? FindInactive(string code, int from, int to)
    {
        for (var p = Math.Max(0, from); p < to; p++)
        {
            var candidate = Pool?.GetInstance(indexScenesNow, p);
            // An active segment already stands in the row, and one object cannot stand in two
            // places.
            if (candidate != null && !candidate.ActiveSelf && Info(candidate)?.codeTerrain == code)
            {
                return candidate;
            }
        }

        return null;
    }

    private void Place(GameObject chosen, bool handleSafe)
    {
        var info = Info(chosen);
        var z = pointCodeTerrain;
        if (listShowTerrain.Count > 0)
        {
            var last = listShowTerrain[^1];
            var lastLength = Info(last)?.lengthTerrain ?? 0f;
            // Positions are centres, so neighbours lie half of both lengths apart: after a segment
            // of 40 at z 30, one of 20 goes to 60.
            z = last.Transform.LocalPosition.Z + (runFront * (lastLength + (info?.lengthTerrain ?? 0f)) / 2f);
        }

        chosen.Transform.LocalPosition = new Vector3(0f, 0f, z);
        chosen.SetActive(true);
        info?.Restart(handleSafe);
        listShowTerrain.Add(chosen);
    }

    private void MoveRow(float dz)
    {
        for (var i = 0; i < listShowTerrain.Count; i++)
        {
            var t = listShowTerrain[i].Transform;
            var p = t.LocalPosition;
            t.LocalPosition = new Vector3(p.X, p.Y, p.Z + dz);
        }
    }

    /// <summary>
    /// Only hides the segments; the objects stay in the pool for later use.
    /// </summary>
    private void ClearRow()
    {
        for (var i = 0; i < listShowTerrain.Count; i++)
        {
            listShowTerrain[i].SetActive(false);
        }

        listShowTerrain.Clear();
    }

    private void RestoreRowLengths()
    {
        maxShowTerrainFront = originMaxShowFront;
        maxShowTerrainBack = originMaxShowBack;
    }

    private int DrawOtherNormalScene(int before)
    {
        var scenes = listIndexScenesNormal;
        if (scenes.Count == 0)
        {
            return Math.Max(0, before);
        }

        // With a single city there is no other one to move to: it runs again.
        if (scenes.Count == 1 || scenes.TrueForAll(s => s == before))
        {
            return scenes[0];
        }

        int drawn;
        // Ends because the check above leaves at least one city that differs from the current one.
        do
        {
            drawn = scenes[CourseRandom.Current.Next(scenes.Count)];
        }
        while (drawn == before);
        return drawn;
    }

    /// <summary>
    /// Looks back from the position before k for a segment that can carry the menu; -1 when there
    /// is none.
    /// </summary>
    private int LastMenuPositionBelow(int k)
    {
        for (var p = k - 1; p >= 0; p--)
        {
            if (Pool?.GetInstance(indexScenesNow, p) is { } candidate && Info(candidate) is { supportMenu: true })
            {
                return p;
            }
        }

        return -1;
    }

    /// <summary>
    /// Writes the row in the form ChooseReplacement reads back, such as "a;b;c"; a segment without
    /// information leaves an empty code, so the order holds.
    /// </summary>
    private string RowCodes()
    {
        var codes = new StringBuilder();
        for (var i = 0; i < listShowTerrain.Count; i++)
        {
            if (i > 0)
            {
                codes.Append(';');
            }

            codes.Append(Info(listShowTerrain[i])?.codeTerrain);
        }

        return codes.ToString();
    }

    /// <summary>
    /// A missing pool or an index out of range counts as an empty route, so callers need no check
    /// of their own.
    /// </summary>
    private int RouteLength(int indexScene) =>
        Pool is { } pool && indexScene >= 0 && indexScene < pool.listSceneTerrain.Count ? pool.listSceneTerrain[indexScene].listTerrain.Count : 0;

    private static TerrainInformation? Info(GameObject segment) => segment.Get<TerrainInformation>();
}
