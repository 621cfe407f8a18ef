using System.Globalization;
using Zarnell.Engine.Rendering;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.State;

namespace Zarnell.Online;

// A table's rows become a fresh list object from the tab's template: one row per line, numbered from 1.
public sealed partial class PageAchievement
{
    private void ShowRows(ScoreTable table, string body)
    {
        var (template, parent, point) = table switch
        {
            ScoreTable.world => (listTempWorld, parentListWorld, pointListWorld),
            ScoreTable.country => (listTempCountry, parentListCountry, pointListCountry),
            _ => (listTempMultiplayer, parentListMultiplayer, pointListMultiplayer),
        };
        if (template == null)
        {
            return;
        }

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
            var fields = lines[i].Split(';');
            if (lines[i].Length == 0 || fields.Length < 3)
            {
                continue;
            }

            var row = i == 0 ? template : World.Copy(template, content.Transform);
            used |= i == 0;
            if (i % 2 == 1 && row.Get<Image>() is { } background)
            {
                background.Color = Modules.colorListLine;
            }

            SetName(row, fields[0]);
            SetChild(row, "Score", fields[2]);
            SetChild(row, "Index", (i + 1).ToString(CultureInfo.InvariantCulture));
            avatars.Add(null);
        }

        // The template row shows only when the first line was a row of its own.
        if (!used)
        {
            template.SetActive(false);
        }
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
