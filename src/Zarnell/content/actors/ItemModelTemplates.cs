using Zarnell.Content.Models;
using Zarnell.Engine;
using Zarnell.Engine.Scene;
using Zarnell.Runner;
using Zarnell.State;

namespace Zarnell.Content.Actors;

/// <summary>
/// The item models the power-ups put on the runner's bones, as hidden templates: sneakers, magnet, jetpack,
/// hoverbike and the hoverboards. Each carries an attachment entry for every runner's body and, where the item
/// draws coins, its <see cref="MagnetController"/> (the magnet pulls every coin near it; sneakers and boards take
/// the coins they pass over).
/// </summary>
public sealed class ItemModelTemplates
{
    // Wide enough to reach the coins of the lanes beside the runner (5 apart) a little ahead of it.
    private const float MagnetRadius = 10f;

    // Units a physics step (50 a second): twice the track's top speed, so a drawn coin always catches the runner.
    private const float FlightSpeed = 1f;

    // Sneakers and boards only take coins right under the runner.
    private const float CarryRadius = 3f;

    private ItemModelTemplates(GameObject shoeLeft, GameObject shoeRight, GameObject magnet, GameObject rocket, GameObject cable, IReadOnlyList<GameObject> boards)
    {
        ShoeLeft = shoeLeft;
        ShoeRight = shoeRight;
        Magnet = magnet;
        Rocket = rocket;
        Cable = cable;
        Boards = boards;
    }

    public GameObject ShoeLeft { get; }

    public GameObject ShoeRight { get; }

    public GameObject Magnet { get; }

    public GameObject Rocket { get; }

    public GameObject Cable { get; }

    /// <summary>One board per code of <see cref="HoverboardBuilder.Codes"/>, each with its <see cref="SkisController"/>.</summary>
    public IReadOnlyList<GameObject> Boards { get; }

    public static ItemModelTemplates Build(World world, Transform holder)
    {
        var shoeLeft = Template(world, holder, ItemNames.ShoeLeft, SneakerBuilder.Build(world, left: true));
        AddMagnet(shoeLeft, TypeMagnet.sneaker, CarryRadius);
        var shoeRight = Template(world, holder, ItemNames.ShoeRight, SneakerBuilder.Build(world, left: false));
        var magnet = Template(world, holder, ItemNames.Magnet, MagnetBuilder.Build(world));
        AddMagnet(magnet, TypeMagnet.magnet, MagnetRadius);
        var rocket = Template(world, holder, ItemNames.Rocket, JetpackBuilder.Build(world));
        var cable = Template(world, holder, ItemNames.Cable, HoverbikeBuilder.Build(world));
        var boards = new List<GameObject>();
        for (var i = 0; i < HoverboardBuilder.Codes.Count; i++)
        {
            var code = HoverboardBuilder.Codes[i];
            var board = Template(world, holder, ItemNames.Skis, HoverboardBuilder.Build(world, code));
            board.Name = "Board" + code;
            var skis = board.Add<SkisController>();
            skis.idSkis = code;
            skis.costSkis = CastPrices.Boards[i];
            skis.noteSkis = i;
            AddMagnet(board, TypeMagnet.hoverboard, CarryRadius);
            boards.Add(board);
        }

        return new ItemModelTemplates(shoeLeft, shoeRight, magnet, rocket, cable, boards);
    }

    /// <summary>The model under a hidden root drawn at the people's scale, with the attachment entry of its item.</summary>
    private static GameObject Template(World world, Transform holder, string item, GameObject model)
    {
        var root = world.Create("Item" + item, holder);
        root.SetActive(false);
        root.Transform.LocalScale = new System.Numerics.Vector3(ActorScale.Model);
        model.Transform.SetParent(root.Transform, keepWorld: false);
        var entries = root.Add<ItemAddHero>().setupItem;
        foreach (var look in CharacterLooks.Runners)
        {
            var mount = ItemMounts.For(item, look) ?? throw new InvalidOperationException($"no attachment record for '{item}'");
            entries.Add(new SetupItemBody
            {
                codeBody = look.BodyCode,
                nameBoneAdd = mount.Bone,
                localPoint = mount.LocalPoint,
                localAngle = mount.LocalAngle,
                localScale = mount.LocalScale,
            });
        }

        return root;
    }

    private static void AddMagnet(GameObject item, TypeMagnet kind, float radius)
    {
        var magnet = item.Add<MagnetController>();
        magnet.typeMagnet = kind;
        magnet.radiusMagnet = radius;
        magnet.speedMove = FlightSpeed;
        magnet.radiusEnd = 0.5f;
    }
}
