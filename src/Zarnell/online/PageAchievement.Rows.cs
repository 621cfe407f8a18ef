/*
 * Turns the text answer of one score table into the list its tab shows. ShowRows replaces the
 * tab's old list with a fresh copy of the template, lets FillRows write the rows, then records the
 * new list and hides the loading panel. FillRows starts LoadImage routines for the rows' pictures;
 * they may end long after the call, so they check again that their row still exists.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Engine.Scheduling;
using Zarnell.Engine.UI;
using Zarnell.Platform;
using Zarnell.State;

namespace Zarnell.Online;

// A table's rows become a fresh list object from the tab's template: one row per line, numbered from 1.
public sealed partial class PageAchievement
{
    /// <summary>
    /// Seconds between two looks at an unfinished request; ShowFriends polls its flags at the same
    /// pace.
    /// </summary>
    private const float PictureStep = 0.1f;
    private const int MaxAvatarSide = 128;

    private void ShowRows(ScoreTable table, string body)
    {
        // A table other than world and country falls to the multiplayer tab, here and in
        // TableList, SetTableList and LoadingPanel.
        var (template, parent, point) = table switch
        {
            ScoreTable.world => (listTempWorld, parentListWorld, pointListWorld),
            ScoreTable.country => (listTempCountry, parentListCountry, pointListCountry),
            _ => (listTempMultiplayer, parentListMultiplayer, pointListMultiplayer),
        };
        if (template == null)
        {
            // Nothing has been destroyed yet, so the tab keeps its old list and its loading panel.
            return;
        }

        // A new slot list per call keeps a late picture for the old rows out of the new list's
        // slots.
        var avatars = new List<Sprite?>();
        var previous = TableList(table);
        if (previous is { IsDestroyed: false })
        {
            World.Destroy(previous);
        }

        var list = World.Copy(template, parent?.Transform);
        list.SetActive(true);
        var content = Modules.GetChildGameObject(list, "Content");
        var row = Modules.GetChildGameObject(content, "Item");
        if (content != null && row != null)
        {
            FillRows(body, content, row, avatars);
        }

        if (list.Get<UiRect>() is { } rect)
        {
            rect.AnchoredPosition = new(point.X, point.Y);
        }
        else
        {
            list.Transform.LocalPosition = point;
        }

        SetTableList(table, list, avatars);
        LoadingPanel(table)?.SetActive(false);
    }

    private void FillRows(string body, GameObject content, GameObject template, List<Sprite?> avatars)
    {
        var lines = body.Split('\n');
        var used = false;
        for (var i = 0; i < lines.Length; i++)
        {
            // A line holds name, picture address and score, split at semicolons. Blank lines are
            // skipped, yet still count for the rank: "Ann;u;90", an empty line, then "Bob;v;70"
            // show ranks 1 and 3.
            var fields = lines[i].Split(';');
            if (lines[i].Length == 0 || fields.Length < 3)
            {
                continue;
            }

            // The first line writes into the template row itself; later lines copy it, so a copy
            // can start with line one's texts until SetName and SetChild overwrite them.
            var row = i == 0 ? template : World.Copy(template, content.Transform);
            used |= i == 0;
            if (i % 2 == 1 && row.Get<Image>() is { } background)
            {
                background.Color = Modules.colorListLine;
            }

            SetName(row, fields[0]);
            SetChild(row, "Score", fields[2]);
            SetChild(row, "Index", (i + 1).ToString(CultureInfo.InvariantCulture));
            // The slot is added before the download starts, so its index stays right in whatever
            // order the downloads finish. It counts shown rows, not lines.
            avatars.Add(null);
            if (ContainerShown && Modules.GetChildGameObject(row, "Avatar")?.Get<Image>() is { } avatar)
            {
                StartRoutine(LoadImage(fields[1], avatars, avatars.Count - 1, avatar));
            }
        }

        // The template row shows only when the first line was a row of its own.
        if (!used)
        {
            template.SetActive(false);
        }
    }

    /// <summary>
    /// A row's picture: shown from its lower-left corner, at most 128 × 128, pivot at that corner. A failed
    /// download, an address that is not http(s), "Null" or a row gone meanwhile leave the default picture.
    /// </summary>
    private IEnumerator LoadImage(string address, List<Sprite?> slots, int slot, Image target)
    {
        var request = GameServices.Current.Leaderboards.DownloadPicture(address);
        while (!request.IsDone)
        {
            yield return Wait.Seconds(PictureStep);
        }

        // The wait may span a refresh of the tab, which destroys this row, so the target is
        // checked after it and not before.
        if (request.Picture is not { } picture || target.GameObject.IsDestroyed || slot >= slots.Count)
        {
            yield break;
        }

        var sprite = Sprite.FromCorner("Avatar", picture, MaxAvatarSide);
        slots[slot] = sprite;
        target.Sprite = sprite;
    }

    // A player's name is outside text: shown as typed (no colour markup) and isolated, so its direction cannot move
    // what the row shows beside it.
    private static void SetName(GameObject row, string name)
    {
        if (Modules.GetChildGameObject(row, "Name")?.Get<Label>() is { } label)
        {
            label.RichText = false;
            label.Text = BidiIsolate.Wrap(name);
        }
    }

    private static void SetChild(GameObject row, string name, string text)
    {
        if (Modules.GetChildGameObject(row, name)?.Get<Label>() is { } label)
        {
            label.Text = text;
        }
    }

    private GameObject? TableList(ScoreTable table) => table switch
    {
        ScoreTable.world => panelTopWorld,
        ScoreTable.country => panelTopCountry,
        _ => panelTopMultiplayer,
    };

    /// <summary>
    /// Writes list and slots together, so that both describe the same rows.
    /// </summary>
    private void SetTableList(ScoreTable table, GameObject list, List<Sprite?> avatars)
    {
        switch (table)
        {
            case ScoreTable.world:
                (panelTopWorld, listAvatarWorld) = (list, avatars);
                break;
            case ScoreTable.country:
                (panelTopCountry, listAvatarCountry) = (list, avatars);
                break;
            default:
                (panelTopMultiplayer, listAvatarMultiPlayer) = (list, avatars);
                break;
        }
    }
}
