using Zarnell.Engine;
using Zarnell.Platform;

namespace Zarnell.Social;

/// <summary>
/// The game's own advertising network: its interstitials are full-screen cards that promote a part of the game
/// (the race, the shop, a character), its rewarded "videos" animated cards with a count-down that pay only when
/// watched to the end. A load answers after <see cref="LoadSeconds"/> of real time, as <see cref="Answer"/> says;
/// a fill lapses after <see cref="FillLifetimeSeconds"/> unshown. The cards live on a stage kept across scene
/// loads. Every event is kept in a bounded trace for the state file.
/// </summary>
public sealed class HouseAdProvider : IAdvertisingProvider, IStateSnapshot
{
    public const float LoadSeconds = 0.5f;
    public const float InterstitialSeconds = 5f;
    public const float VideoSeconds = 15f;
    public const float FillLifetimeSeconds = 1800f;

    private readonly World world;
    private readonly IHouseAdCards cards;
    private readonly CallTrace events = new(256);
    private readonly HouseRewardedVideo video;
    private HouseAdStage? stage;
    private int interstitialsShown;

    public HouseAdProvider(World world, HouseAdAnswer answer, IHouseAdCards cards)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(cards);
        this.world = world;
        this.cards = cards;
        Answer = answer;
        video = new HouseRewardedVideo(this);
    }

    public HouseAdAnswer Answer { get; }

    public IRewardedVideoAd RewardedVideo => video;

    public bool IsShowing => stage is { IsShowing: true };

    /// <summary>The events so far, oldest first ("interstitial loaded", "video rewarded", …).</summary>
    public IReadOnlyList<string> Events => events.Calls;

    /// <summary>The stage the cards appear on, made when first needed (and again if something destroyed it).</summary>
    internal HouseAdStage Stage
    {
        get
        {
            if (stage == null || stage.GameObject.IsDestroyed)
            {
                stage = HouseAdStage.Create(world, cards);
            }

            return stage;
        }
    }

    internal float Now => world.Clock.RealTime;

    public IInterstitialAd CreateInterstitial(string unitId) => new HouseInterstitial(this);

    /// <summary>The next promotion in turn.</summary>
    internal HouseAdPromotion NextPromotion()
    {
        var all = Enum.GetValues<HouseAdPromotion>();
        return all[interstitialsShown++ % all.Length];
    }

    internal void Note(string what) => events.Record(what);

    public void Write(StateJsonWriter json)
    {
        ArgumentNullException.ThrowIfNull(json);
        json.Text("answer", Answer.ToString());
        events.Write(json, "events");
    }
}
