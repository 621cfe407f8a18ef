namespace Zarnell.State;

/// <summary>
/// Values of the shared state that belong to a deployment rather than to the code: the service addresses and the
/// key that guards the save store until the device key is known. The host may replace them before start-up.
/// </summary>
public sealed record StateSettings
{
    public static StateSettings Default { get; } = new();

    /// <summary>Key of the save store before the start-up load binds it to the device. Six characters: five letters and a digit; changing it makes existing stores unreadable before the load.</summary>
    public string BuiltInKey { get; init; } = "qKvTm4";

    /// <summary>Base address of the score service; the script names are appended directly, so it ends with "/".</summary>
    public string ScoreServiceAddress { get; init; } = "http://localhost:5080/";

    /// <summary>The privacy-policy page the settings dialog opens: the score server's own page.</summary>
    public string PrivacyPolicyAddress { get; init; } = "http://127.0.0.1:5080/privacy-policy.html";

    /// <summary>Base address of the promotion service, without a trailing "/".</summary>
    public string PromotionServiceAddress { get; init; } = "http://localhost:5080";
}
