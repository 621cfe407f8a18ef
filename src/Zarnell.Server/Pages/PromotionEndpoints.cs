namespace Zarnell.Server.Pages;

/// <summary>
/// The promotion addresses (the game's page behind the store link, its icon for shared posts) and the privacy
/// policy the game's settings link to. All are shipped inside the server and served as they are.
/// </summary>
public static class PromotionEndpoints
{
    public const string PrivacyPolicyPath = "/privacy-policy.html";

    public static void Map(IEndpointRouteBuilder routes)
    {
        byte[] page = Resource("game.html");
        byte[] icon = Resource("icon.png");
        byte[] privacy = Resource("privacy-policy.html");
        const string Html = "text/html; charset=utf-8";
        routes.MapGet("/Others/ChangeLink.php", (string? index) => index == "0" ? Results.Bytes(page, Html) : Results.NotFound());
        routes.MapGet("/Others/Icons/IconQuibbit.png", () => Results.Bytes(icon, "image/png"));
        routes.MapGet(PrivacyPolicyPath, () => Results.Bytes(privacy, Html));
    }

    private static byte[] Resource(string name)
    {
        using var stream = typeof(PromotionEndpoints).Assembly.GetManifestResourceStream("Zarnell.Server.data." + name)
            ?? throw new InvalidOperationException($"{name} is missing from the assembly");
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }
}
