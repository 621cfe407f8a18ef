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

/// <summary>
/// The lobby's ranking list: one row per table line ("name;picture;score"), copied from the list's template
/// "Item" and numbered from 1; each row's picture is downloaded by the owner's routine.
/// </summary>
public static class RankingRows
{
    public const string TemplateName = "Item";
    private const int MaxAvatarSide = 128;

    /// <summary>Replaces the rows under <paramref name="content"/> by those of <paramref name="body"/>; the template stays hidden.</summary>
    public static int Fill(Script owner, GameObject content, string body)
    {
        var world = owner.World;
        if (Modules.GetChildGameObject(content, TemplateName) is not { } template)
        {
            return 0;
        }

        foreach (var old in content.Transform.Children.Select(c => c.GameObject).Where(g => g != template).ToList())
        {
            world.Destroy(old);
        }

        int count = 0;
        foreach (string line in body.Split('\n'))
        {
            var fields = line.Split(';');
            if (fields.Length < 3 || fields[0].Length == 0)
            {
                continue;
            }

            count++;
            var row = world.Copy(template, content.Transform);
            row.Name = "Row";
            row.SetActive(true);
            if (count % 2 == 0 && row.Get<Image>() is { } band)
            {
                band.Color = Modules.colorListLine;
            }

            Set(row, "Index", count.ToString(CultureInfo.InvariantCulture), isolate: false);
            Set(row, "Name", fields[0], isolate: true);
            Set(row, "Score", fields[2], isolate: false);
            if (Modules.GetChildGameObject(row, "Avatar")?.Get<Image>() is { } avatar)
            {
                owner.StartRoutine(LoadImageMultiplayer(fields[1], avatar));
            }
        }

        template.SetActive(false);
        return count;
    }

    /// <summary>A row's picture from its lower-left corner, at most 128 × 128; a failed download keeps the placeholder.</summary>
    private static IEnumerator LoadImageMultiplayer(string address, Image target)
    {
        var request = GameServices.Current.Leaderboards.DownloadPicture(address);
        while (!request.IsDone)
        {
            yield return Wait.Seconds(0.1f);
        }

        if (request.Picture is { } picture && !target.GameObject.IsDestroyed)
        {
            target.Sprite = Sprite.FromCorner("Avatar", picture, MaxAvatarSide);
        }
    }

    // Names are outside text: shown as typed and isolated, so their direction cannot move the row around them.
    private static void Set(GameObject row, string child, string text, bool isolate)
    {
        if (Modules.GetChildGameObject(row, child)?.Get<Label>() is { } label)
        {
            label.RichText = false;
            label.Text = isolate ? BidiIsolate.Wrap(text) : text;
        }
    }
}
