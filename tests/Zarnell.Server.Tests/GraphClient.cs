/*
 * Wraps the HTTP calls a test makes as one logged-in account. LoginAsync creates the account and
 * builds the client from the answer; after that the helpers go through SendAsync, which adds the
 * token. GetAsync and PostAsync hand back the raw response for the caller to check and dispose,
 * while the other helpers assert a 200 themselves and so suit only calls expected to succeed.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text.Json;

namespace Zarnell.Server.Tests;

/// <summary>One account of the friends service over a running server: its token on every request.</summary>
public sealed class GraphClient(RunningServer server, string id, string token, string friendCode)
{
    public string Id { get; } = id;

    public string Token { get; } = token;

    public string FriendCode { get; } = friendCode;

    public static async Task<GraphClient> LoginAsync(RunningServer server, string firstName)
    {
        // Posts through the server directly, without a token, so a new account is made rather than
        // an existing one resumed.
        using var response = await server.PostAsync("graph/login", ("first_name", firstName));
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        using var json = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
        var root = json.RootElement;
        return new GraphClient(server, root.GetProperty("id").GetString()!, root.GetProperty("token").GetString()!, root.GetProperty("friend_code").GetString()!);
    }

    public Task<HttpResponseMessage> GetAsync(string path) => SendAsync(HttpMethod.Get, path, null);

    public Task<HttpResponseMessage> PostAsync(string path, params (string Key, string Value)[] fields) =>
        SendAsync(HttpMethod.Post, path, new FormUrlEncodedContent(fields.Select(f => KeyValuePair.Create(f.Key, f.Value))));

    public async Task<JsonElement> JsonAsync(string path)
    {
        using var response = await GetAsync(path);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        // Clone detaches the element from its document, so callers may keep it without managing
        // the document's lifetime.
        return JsonDocument.Parse(await response.Content.ReadAsStringAsync()).RootElement.Clone();
    }

    /// <summary>"name score" of each entry under "data", in order.</summary>
    public async Task<string[]> ScoresAsync(string path) =>
        [.. (await JsonAsync(path)).GetProperty("data").EnumerateArray()
            .Select(e => $"{e.GetProperty("user").GetProperty("name").GetString()} {e.GetProperty("score").GetInt64()}")];

    /// <summary>
    /// This account types the friend's code, which makes the friend the inviter. A repeated call
    /// fails the assertion, since an existing friendship is answered with 409.
    /// </summary>
    public async Task AddFriendAsync(GraphClient friend)
    {
        using var response = await PostAsync("graph/me/friends", ("code", friend.FriendCode));
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
    }

    public async Task PostScoreAsync(long score)
    {
        // The invariant culture keeps the digits sent independent of the machine's regional
        // settings.
        using var response = await PostAsync("graph/me/scores", ("score", score.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
    }

    /// <summary>
    /// The address is read from the server on each call instead of being stored in the client.
    /// </summary>
    private Task<HttpResponseMessage> SendAsync(HttpMethod method, string path, HttpContent? content)
    {
        var request = new HttpRequestMessage(method, new Uri(server.BaseAddress, path)) { Content = content };
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", Token);
        return server.Http.SendAsync(request);
    }
}
