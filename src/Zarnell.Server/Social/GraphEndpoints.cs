using System.Globalization;
using System.Net;
using System.Text;
using Zarnell.Server.Api;

namespace Zarnell.Server.Social;

/// <summary>
/// The friends service under "/graph": accounts of our own with a bearer token, friend codes, the score and picture
/// calls the game's social controller makes, and a public share page per account under "/share".
/// Every call but the pictures and the share page needs the token, and a score list is shown only to its owner or
/// a friend.
/// </summary>
public static class GraphEndpoints
{
    public const string Prefix = "/graph";

    /// <summary>The rate-limiter policy of friend-code additions, much stricter than the score calls.</summary>
    public const string FriendCodePolicy = "social-friend-code";

    public const int FriendListLimit = 30;

    /// <summary>The most accepted invitations one claim hands out.</summary>
    public const int InviteClaimLimit = 100;
    private const int MaxTokenLength = 128;

    public static void Map(IEndpointRouteBuilder routes)
    {
        var graph = routes.MapGroup(Prefix).RequireRateLimiting(ScoreEndpoints.RatePolicy);
        graph.MapPost("/login", LoginAsync);
        graph.MapPost("/me/friends", AddFriendAsync).RequireRateLimiting(FriendCodePolicy);
        graph.MapPost("/me/invites", ClaimInvitesAsync);
        graph.MapGet("/me", MeAsync);
        graph.MapGet("/app/scores", FriendsScoresAsync);
        graph.MapGet("/{id}/scores", ScoresAsync);
        graph.MapPost("/me/scores", PostScoreAsync);
        graph.MapGet("/{id}/picture", PictureAsync);
        routes.MapGet("/share/{id}", SharePageAsync).RequireRateLimiting(ScoreEndpoints.RatePolicy);
        routes.MapGet("/invite/{id}", InvitePageAsync).RequireRateLimiting(ScoreEndpoints.RatePolicy);
    }

    /// <summary>
    /// Creates an account for the given first name, or, with a valid token, resumes that account under the name.
    /// The token is in the answer only when it is new: the server keeps nothing it could show again.
    /// </summary>
    private static async Task<IResult> LoginAsync(HttpContext context, ISocialStore store, TimeProvider clock)
    {
        var (fields, status) = await StrictForm.ReadAsync(context);
        if (fields == null)
        {
            return Error("The form is not readable", status);
        }

        string name = FieldRules.Clean(fields.GetValueOrDefault("first_name") ?? "", FieldRules.MaxNameLength);
        if (name.Length == 0)
        {
            return Error("A first name is needed", StatusCodes.Status400BadRequest);
        }

        if (BearerToken(context) != null)
        {
            var account = await CallerAsync(context, store);
            if (account == null)
            {
                return Error("The token is not valid", StatusCodes.Status401Unauthorized);
            }

            await store.RenameAsync(account.Id, name, context.RequestAborted);
            return Results.Json(new { id = account.Id, first_name = name, friend_code = account.FriendCode });
        }

        for (int attempt = 0; attempt < 4; attempt++)
        {
            string token = SocialSecrets.NewToken();
            var fresh = new SocialAccount(SocialSecrets.NewId(), name, SocialSecrets.NewFriendCode(), null);
            if (await store.TryCreateAsync(fresh, SocialSecrets.HashToken(token), clock.GetUtcNow(), context.RequestAborted))
            {
                return Results.Json(new { id = fresh.Id, first_name = name, friend_code = fresh.FriendCode, token });
            }
        }

        return Error("No account could be made", StatusCodes.Status503ServiceUnavailable);
    }

    private static async Task<IResult> AddFriendAsync(HttpContext context, ISocialStore store, TimeProvider clock)
    {
        var me = await CallerAsync(context, store);
        if (me == null)
        {
            return Unauthorized();
        }

        var (fields, status) = await StrictForm.ReadAsync(context);
        if (fields == null)
        {
            return Error("The form is not readable", status);
        }

        string? code = SocialSecrets.NormalizeCode(fields.GetValueOrDefault("code"));
        var (outcome, friend) = code == null ? (FriendAddOutcome.UnknownCode, null) : await store.AddFriendAsync(me.Id, code, clock.GetUtcNow(), context.RequestAborted);
        return outcome switch
        {
            FriendAddOutcome.Added => Results.Json(new { id = friend!.Id, first_name = friend.FirstName }),
            FriendAddOutcome.OwnCode => Error("This is your own code", StatusCodes.Status400BadRequest),
            FriendAddOutcome.AlreadyFriends => Error("Already a friend", StatusCodes.Status409Conflict),
            _ => Error("No friend has this code", StatusCodes.Status404NotFound),
        };
    }

    /// <summary>
    /// The accepted invitations (friends who typed the caller's code) not handed out before, at most "max" of them:
    /// the game pays for each one it receives, so each is handed out once and the rest wait for a later claim.
    /// </summary>
    private static async Task<IResult> ClaimInvitesAsync(HttpContext context, ISocialStore store, TimeProvider clock)
    {
        var me = await CallerAsync(context, store);
        if (me == null)
        {
            return Unauthorized();
        }

        var (fields, status) = await StrictForm.ReadAsync(context);
        if (fields == null)
        {
            return Error("The form is not readable", status);
        }

        if (!FieldRules.TryWhole(fields.GetValueOrDefault("max"), InviteClaimLimit, out long max) || max < 1)
        {
            return Error("The count is not a whole number from 1 to " + InviteClaimLimit.ToString(CultureInfo.InvariantCulture), StatusCodes.Status400BadRequest);
        }

        var invited = await store.ClaimInvitesAsync(me.Id, (int)max, clock.GetUtcNow(), context.RequestAborted);
        return Results.Json(new { data = invited.Select(f => new { id = f.Id, name = f.FirstName }).ToArray() });
    }

    private static async Task<IResult> MeAsync(HttpContext context, ISocialStore store)
    {
        var me = await CallerAsync(context, store);
        return me == null ? Unauthorized() : Results.Json(new { id = me.Id, first_name = me.FirstName, friend_code = me.FriendCode });
    }

    private static async Task<IResult> ScoresAsync(string id, HttpContext context, ISocialStore store)
    {
        var me = await CallerAsync(context, store);
        if (me == null)
        {
            return Unauthorized();
        }

        var account = id == "me" || id == me.Id ? me : await store.FindAsync(id, context.RequestAborted);
        if (account == null || (account.Id != me.Id && !await store.AreFriendsAsync(me.Id, account.Id, context.RequestAborted)))
        {
            // The same answer for a stranger and for no one, so ids cannot be probed.
            return Error("Not a friend", StatusCodes.Status403Forbidden);
        }

        return Results.Json(new { data = account.Score == null ? [] : new[] { Entry(account) } });
    }

    private static async Task<IResult> FriendsScoresAsync(HttpContext context, ISocialStore store)
    {
        var me = await CallerAsync(context, store);
        if (me == null)
        {
            return Unauthorized();
        }

        var rows = await store.ScoresOfFriendsAsync(me.Id, FriendListLimit, context.RequestAborted);
        return Results.Json(new { data = rows.Select(Entry).ToArray() });
    }

    private static async Task<IResult> PostScoreAsync(HttpContext context, ISocialStore store)
    {
        var me = await CallerAsync(context, store);
        if (me == null)
        {
            return Unauthorized();
        }

        var (fields, status) = await StrictForm.ReadAsync(context);
        if (fields == null)
        {
            return Error("The form is not readable", status);
        }

        if (!FieldRules.TryWhole(fields.GetValueOrDefault("score"), FieldRules.MaxScore, out long score))
        {
            return Error("The score is not a whole number in range", StatusCodes.Status400BadRequest);
        }

        await store.SetScoreAsync(me.Id, score, context.RequestAborted);
        return Results.Json(new { success = true });
    }

    /// <summary>
    /// Pictures are public, like the addresses the race and the leaderboards pass around: they carry nothing but a
    /// pattern, and an account's id is unguessable.
    /// </summary>
    private static async Task<IResult> PictureAsync(string id, HttpContext context, ISocialStore store)
    {
        var account = id == "me" ? await CallerAsync(context, store) : await store.FindAsync(id, context.RequestAborted);
        if (account == null)
        {
            return id == "me" ? Unauthorized() : Error("No such account", StatusCodes.Status404NotFound);
        }

        context.Response.Headers.CacheControl = "public, max-age=86400";
        return Results.Bytes(AvatarPicture.Png(account.Id), "image/png");
    }

    private static async Task<IResult> SharePageAsync(string id, ISocialStore store, HttpContext context)
    {
        var account = await store.FindAsync(id, context.RequestAborted);
        if (account == null)
        {
            return Results.NotFound();
        }

        string name = WebUtility.HtmlEncode(account.FirstName);
        string score = (account.Score ?? 0).ToString(CultureInfo.InvariantCulture);
        string picture = WebUtility.HtmlEncode($"{Prefix}/{account.Id}/picture");
        string html = $"""
            <!DOCTYPE html>
            <html lang="en"><head><meta charset="utf-8"><meta name="viewport" content="width=device-width">
            <title>{name} scored {score} in Zarnell</title>
            <meta property="og:title" content="{name} scored {score} in Zarnell">
            </head><body style="font-family:sans-serif;text-align:center;margin-top:3em">
            <img src="{picture}" width="128" height="128" alt="">
            <h1>{name} scored {score}</h1>
            <p>Can you run further? <a href="/Others/ChangeLink.php?index=0">Get Zarnell</a></p>
            </body></html>
            """;
        return Results.Text(html, "text/html; charset=utf-8", Encoding.UTF8);
    }

    /// <summary>The page an invitation opens: who invites, and the code to type in the game's friends dialog.</summary>
    private static async Task<IResult> InvitePageAsync(string id, ISocialStore store, HttpContext context)
    {
        var account = await store.FindAsync(id, context.RequestAborted);
        if (account == null)
        {
            return Results.NotFound();
        }

        string name = WebUtility.HtmlEncode(account.FirstName);
        string code = WebUtility.HtmlEncode(account.FriendCode[..4] + "-" + account.FriendCode[4..]);
        string picture = WebUtility.HtmlEncode($"{Prefix}/{account.Id}/picture");
        string html = $"""
            <!DOCTYPE html>
            <html lang="en"><head><meta charset="utf-8"><meta name="viewport" content="width=device-width">
            <title>{name} invites you to Zarnell</title>
            <meta property="og:title" content="{name} invites you to Zarnell">
            </head><body style="font-family:sans-serif;text-align:center;margin-top:3em">
            <img src="{picture}" width="128" height="128" alt="">
            <h1>{name} invites you to Zarnell</h1>
            <p>Come play this great game! In the game's friends dialog, type this friend code:</p>
            <p style="font-size:2em;letter-spacing:0.1em"><b>{code}</b></p>
            <p><a href="/Others/ChangeLink.php?index=0">Get Zarnell</a></p>
            </body></html>
            """;
        return Results.Text(html, "text/html; charset=utf-8", Encoding.UTF8);
    }

    private static object Entry(SocialAccount account) =>
        new { score = account.Score ?? 0, user = new { name = account.FirstName, id = account.Id } };

    private static string? BearerToken(HttpContext context)
    {
        string? header = context.Request.Headers.Authorization;
        const string Scheme = "Bearer ";
        return header != null && header.StartsWith(Scheme, StringComparison.OrdinalIgnoreCase) && header.Length - Scheme.Length is > 0 and <= MaxTokenLength
            ? header[Scheme.Length..].Trim()
            : null;
    }

    /// <summary>
    /// The account the bearer token belongs to. Only the token's SHA-256 is looked up, so how long the lookup takes
    /// says nothing about the token itself.
    /// </summary>
    private static Task<SocialAccount?> CallerAsync(HttpContext context, ISocialStore store)
    {
        string? token = BearerToken(context);
        return token is { Length: > 0 } ? store.FindByTokenAsync(SocialSecrets.HashToken(token), context.RequestAborted) : Task.FromResult<SocialAccount?>(null);
    }

    private static IResult Unauthorized() => Error("A valid token is needed", StatusCodes.Status401Unauthorized);

    private static IResult Error(string message, int status) => Results.Json(new { error = new { message } }, statusCode: status);
}
