/*
 * Talks to the friends service over HTTP and holds the account's token, id and friend code between
 * calls. The constructor reads the kept token from disk; LogInAsync then fills UserId and
 * FriendCode and stores any token the server hands out. Each request goes through SendAsync, which
 * adds the token, caps the body and turns refusals, network errors and timeouts into a GraphAnswer
 * with Error set. The other calls do not check IsLoggedIn, so logging in first is up to the
 * caller.
 */
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;

namespace Zarnell.Platform;

/// <summary>
/// The friends service over HTTP at "{server}/graph". The account's token is kept in the data folder (file
/// "friends-token", readable by the user only where the system allows), so the device resumes its account; it is
/// sent only as a bearer header, never in an address, and never logged.
/// </summary>
public sealed class GraphSocialClient : ISocialProvider, IDisposable
{
    public const string TokenFileName = "friends-token";
    public const int MaxAnswerBytes = 64 * 1024;
    public const int MaxPictureBytes = 256 * 1024;

    private readonly HttpClient http;
    private readonly Uri graph;
    private readonly string tokenPath;
    private string token;

    public GraphSocialClient(string serverAddress, string dataDir, HttpMessageHandler? handler = null)
    {
        http = new HttpClient(handler ?? new SocketsHttpHandler { UseProxy = false }) { Timeout = TimeSpan.FromSeconds(15) };
        // The closing slash matters: relative paths replace whatever follows the last slash, so
        // "login" gives "graph/login" here but would overwrite "graph" without it.
        graph = new Uri(serverAddress.TrimEnd('/') + "/graph/");
        tokenPath = Path.Combine(dataDir, TokenFileName);
        token = ReadToken(tokenPath);
    }

    /// <summary>
    /// A token read from disk does not count as logged in; this stays false until LogInAsync has
    /// read an id from an answer.
    /// </summary>
    public bool IsLoggedIn => UserId.Length > 0;

    public string UserId { get; private set; } = "";

    public string FriendCode { get; private set; } = "";

    public async Task<GraphAnswer> LogInAsync(string firstName)
    {
        var answer = await SendAsync(HttpMethod.Post, "login", new Dictionary<string, string> { ["first_name"] = firstName }, picture: false);
        // SendAsync puts the status code first in Error, which is what this prefix test relies on.
        // An empty token skips the retry, so a login is sent at most twice.
        if (answer.Error != null && token.Length > 0 && answer.Error.StartsWith("401", StringComparison.Ordinal))
        {
            // The server no longer knows the kept account (a new database): start a new one.
            token = "";
            answer = await SendAsync(HttpMethod.Post, "login", new Dictionary<string, string> { ["first_name"] = firstName }, picture: false);
        }

        if (answer.Error != null)
        {
            return answer;
        }

        try
        {
            using var json = JsonDocument.Parse(answer.Text);
            var root = json.RootElement;
            // The token is optional in the answer; when it is absent or empty, the current one
            // stays in use.
            if (root.TryGetProperty("token", out var fresh) && fresh.GetString() is { Length: > 0 } newToken)
            {
                token = newToken;
                SaveToken(tokenPath, token);
            }

            UserId = root.GetProperty("id").GetString() ?? "";
            FriendCode = root.GetProperty("friend_code").GetString() ?? "";
            return answer;
        }
        catch (Exception ex) when (ex is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return GraphAnswer.Failed("the friends service answered something unreadable");
        }
    }

    public Task<GraphAnswer> AddFriendAsync(string code) =>
        SendAsync(HttpMethod.Post, "me/friends", new Dictionary<string, string> { ["code"] = code }, picture: false);

    public Task<GraphAnswer> ClaimInvitesAsync(int max) =>
        SendAsync(HttpMethod.Post, "me/invites", new Dictionary<string, string> { ["max"] = max.ToString(System.Globalization.CultureInfo.InvariantCulture) }, picture: false);

    /// <summary>
    /// A null form makes a GET, any other a POST, even an empty one. The leading slash is trimmed
    /// because it would resolve from the host's root and lose "graph/".
    /// </summary>
    public Task<GraphAnswer> GraphAsync(string path, IReadOnlyDictionary<string, string>? form = null) =>
        SendAsync(form == null ? HttpMethod.Get : HttpMethod.Post, path.TrimStart('/'), form, picture: path.Contains("/picture", StringComparison.Ordinal));

    public string PictureAddress(string userId) => new Uri(graph, Uri.EscapeDataString(userId) + "/picture?g&width=128&height=128").ToString();

    /// <summary>
    /// The ".." climbs out of "graph/", so user 42 gets "share/42" beside it.
    /// </summary>
    public string SharePageAddress(string userId) => new Uri(graph, "../share/" + Uri.EscapeDataString(userId)).ToString();

    public string InvitePageAddress(string userId) => new Uri(graph, "../invite/" + Uri.EscapeDataString(userId)).ToString();

    /// <summary>
    /// Also disposes the handler passed to the constructor, since HttpClient owns it.
    /// </summary>
    public void Dispose() => http.Dispose();

    private async Task<GraphAnswer> SendAsync(HttpMethod method, string path, IReadOnlyDictionary<string, string>? form, bool picture)
    {
        try
        {
            using var request = new HttpRequestMessage(method, new Uri(graph, path));
            if (form != null)
            {
                request.Content = new FormUrlEncodedContent(form);
            }

            if (token.Length > 0)
            {
                request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
            }

            // Returns once the headers are in, leaving the body unbuffered so that ReadCappedAsync
            // can stop an oversized one midway.
            using var response = await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
            byte[] body = await ReadCappedAsync(response.Content, picture ? MaxPictureBytes : MaxAnswerBytes).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                return GraphAnswer.Failed($"{(int)response.StatusCode} {ErrorMessage(body)}", (int)response.StatusCode);
            }

            return picture ? new GraphAnswer(null, "", body) : new GraphAnswer(null, Encoding.UTF8.GetString(body));
        }
        catch (Exception ex) when (ex is HttpRequestException or TaskCanceledException or InvalidDataException)
        {
            return GraphAnswer.Failed(ex.Message);
        }
    }

    private static async Task<byte[]> ReadCappedAsync(HttpContent content, int cap)
    {
        await using var stream = await content.ReadAsStreamAsync().ConfigureAwait(false);
        using var kept = new MemoryStream();
        var buffer = new byte[8192];
        int read;
        while ((read = await stream.ReadAsync(buffer).ConfigureAwait(false)) > 0)
        {
            // Checked before writing, so memory never holds more than the cap: 65536 bytes pass as
            // text, one more throws, and SendAsync reports it with status 0.
            if (kept.Length + read > cap)
            {
                throw new InvalidDataException("the friends service's answer is too long");
            }

            kept.Write(buffer, 0, read);
        }

        return kept.ToArray();
    }

    /// <summary>
    /// Reads error.message from a refusal's body. Anything else gives "", so a 502 with an HTML
    /// page becomes "502 " and still starts with its status.
    /// </summary>
    private static string ErrorMessage(byte[] body)
    {
        try
        {
            using var json = JsonDocument.Parse(body);
            return json.RootElement.GetProperty("error").GetProperty("message").GetString() ?? "";
        }
        catch (Exception ex) when (ex is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return "";
        }
    }

    private static string ReadToken(string path)
    {
        try
        {
            // A missing or unreadable file gives "", and SendAsync then sends no bearer header.
            return File.Exists(path) ? File.ReadAllText(path, Encoding.UTF8).Trim() : "";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }

    private static void SaveToken(string path, string value)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, value, Encoding.UTF8);
            // Setting a Unix file mode throws on Windows, hence the check.
            if (!OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Kept for this run only: the next start makes a new account.
        }
    }
}
