/*
 * Maps short names to functions that each build one model in a world the caller supplies. Theories
 * take their cases from Names and look the function up in Builders, so only a string passes
 * through the test runner. Nothing is built until a function is called, which lets a test choose
 * between a fresh world and building twice in the same one.
 */
using Zarnell.Content.Models;
using Zarnell.Engine;
using Zarnell.Engine.Scene;

namespace Zarnell.Tests.Content;

/// <summary>Every model builder by a short name, for table tests over the whole catalogue.</summary>
internal static class ModelCatalog
{
    /// <summary>
    /// Other tests spell these keys out, such as the triangle budgets in ModelSharingTests, so a
    /// renamed key fails there at run time with a missing key, not at compile time. The index
    /// syntax lets a repeated key silently replace the earlier entry. Where a builder takes
    /// options, an entry fixes one choice: the locomotive is built in the Sunset livery alone.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<World, GameObject>> Builders = new Dictionary<string, Func<World, GameObject>>
    {
        ["character 001"] = w => CharacterBuilder.Build(w, "001"),
        ["character 002"] = w => CharacterBuilder.Build(w, "002"),
        ["character 003"] = w => CharacterBuilder.Build(w, "003"),
        ["character 004"] = w => CharacterBuilder.Build(w, "004"),
        ["character 005"] = w => CharacterBuilder.Build(w, "005"),
        ["character 006"] = w => CharacterBuilder.Build(w, "006"),
        ["character 007"] = w => CharacterBuilder.Build(w, "007"),
        ["chaser"] = w => ChaserBuilder.Build(w),
        ["hoverboard 001"] = w => HoverboardBuilder.Build(w, "001"),
        ["hoverboard 002"] = w => HoverboardBuilder.Build(w, "002"),
        ["hoverboard 003"] = w => HoverboardBuilder.Build(w, "003"),
        ["hoverboard 004"] = w => HoverboardBuilder.Build(w, "004"),
        ["hoverboard 005"] = w => HoverboardBuilder.Build(w, "005"),
        ["hoverboard 006"] = w => HoverboardBuilder.Build(w, "006"),
        ["hoverboard 007"] = w => HoverboardBuilder.Build(w, "007"),
        ["hoverboard 008"] = w => HoverboardBuilder.Build(w, "008"),
        ["hoverboard 009"] = w => HoverboardBuilder.Build(w, "009"),
        ["hoverboard 010"] = w => HoverboardBuilder.Build(w, "010"),
        ["sneaker"] = w => SneakerBuilder.Build(w, left: true),
        ["magnet"] = w => MagnetBuilder.Build(w),
        ["jetpack"] = w => JetpackBuilder.Build(w),
        ["hoverbike"] = w => HoverbikeBuilder.Build(w),
        ["parasol"] = w => ParasolBuilder.Build(w),
        ["balloon"] = w => BalloonBuilder.Build(w),
        ["police car"] = w => PoliceCarBuilder.Build(w),
        ["locomotive"] = w => TrainBuilder.BuildLocomotive(w, TrainLiveries.Sunset),
        ["carriage"] = w => TrainBuilder.BuildCarriage(w, TrainLiveries.Harbour),
        ["apartment"] = w => BuildingBuilder.Build(w, BuildingStyle.Apartment, 5),
        ["shop"] = w => BuildingBuilder.Build(w, BuildingStyle.Shop, 3),
        ["tower"] = w => BuildingBuilder.Build(w, BuildingStyle.Tower, 9),
        ["townhouse"] = w => BuildingBuilder.Build(w, BuildingStyle.Townhouse, 2, 6),
        ["street lamp"] = w => StreetLampBuilder.Build(w),
        ["coin"] = w => CoinBuilder.Build(w),
        ["key"] = w => KeyBuilder.Build(w),
        ["mystery box"] = w => MysteryBoxBuilder.Build(w),
        ["power-up housing"] = w => PickupHousingBuilder.Build(w),
        ["skyline"] = w => SkylineBuilder.Build(w),
    };

    /// <summary>
    /// Theories reach this by name through MemberData with MemberType. An entry added to Builders
    /// therefore joins the mesh sharing test by itself, while a triangle budget still needs its own
    /// InlineData row.
    /// </summary>
    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var name in Builders.Keys)
        {
            data.Add(name);
        }

        return data;
    }
}
