using Zarnell.Content.Models;
using Zarnell.Engine;
using Zarnell.Engine.Scene;
using Zarnell.Runner;

namespace Zarnell.Content.Actors;

/// <summary>
/// The templates the game copies for its people: a runner per character code, the chaser and the police car of the
/// menu, all built hidden under one holder (kept across scene loads by the caller), and the contents of the air
/// trail's pools.
/// </summary>
public sealed class ActorTemplates
{
    /// <summary>The character codes, in the order of the hero screen's strip.</summary>
    public static readonly IReadOnlyList<string> Codes = [.. CharacterLooks.Runners.Select(look => look.Code)];

    private ActorTemplates(IReadOnlyList<GameObject> runners, GameObject chaser, GameObject policeCar, GameObject shadow)
    {
        Runners = runners;
        Chaser = chaser;
        PoliceCar = policeCar;
        Shadow = shadow;
    }

    /// <summary>One runner template per code of <see cref="Codes"/>, in that order.</summary>
    public IReadOnlyList<GameObject> Runners { get; }

    /// <summary>The chaser template (it carries the chaser script).</summary>
    public GameObject Chaser { get; }

    public GameObject PoliceCar { get; }

    /// <summary>The shadow template the runners copy.</summary>
    public GameObject Shadow { get; }

    public static ActorTemplates Build(World world, Transform holder)
    {
        var shadow = ShadowTemplateBuilder.Build(world, holder);
        var runners = Codes.Select(code => RunnerTemplateBuilder.Build(world, code, holder, shadow)).ToList();
        return new ActorTemplates(runners, ChaserTemplateBuilder.Build(world, holder, shadow), PoliceCarTemplateBuilder.Build(world, holder), shadow);
    }

    /// <summary>Fills the pools of the air trail and the pickup effects.</summary>
    public void FillHighItems(HighItemsController trail) => HighItemsContents.Fill(trail);
}
