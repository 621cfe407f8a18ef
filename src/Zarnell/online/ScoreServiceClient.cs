using System.Globalization;
using System.Net.Http.Headers;
using System.Text;
using Zarnell.Engine.Rendering;
using Zarnell.State;

namespace Zarnell.Online;

/// <summary>
/// The score service over HTTP: the record write, the three table reads, the mission and challenge reads and
/// the row pictures. Forms are built on the main thread from the shared state; the network work runs on the
/// thread pool and hands back only text or a decoded picture, read by polling (<see cref="PendingAnswer{T}"/>).
/// Every request gives up after the pacing's <see cref="RequestPacing.Timeout"/>; a failure is an empty answer, never an error.
/// </summary>
public sealed class ScoreServiceClient : ILeaderboardSource, IDisposable
{
    public const string Done = "Done";
    public const string ScoreTableKey = "useZarnell";
    public const string MissionsTableKey = "MissionsTovak";
    public const string ChallengeTableKey = "ChallengeTovak";
    public const string RowLimit = "30";

    /// <summary>Largest answer read as text; a table of 30 rows is a few kilobytes.</summary>
    public const int MaxAnswerBytes = 64 * 1024;

    public const int MaxPictureBytes = 256 * 1024;

    /// <summary>Largest picture side decoded (rows show at most 128 × 128 of it).</summary>
    public const int MaxPictureSide = 1024;

    private readonly HttpClient http;
    private readonly RequestPacing pacing;
    private readonly Func<string> deviceId;
    private RecordWrite? writeInFlight;

    /// <param name="deviceId">The device's unique identifier (read at each write).</param>
    /// <param name="handler">The HTTP stack; null for the standard one.</param>
    public ScoreServiceClient(RequestPacing pacing, Func<string> deviceId, HttpMessageHandler? handler = null)
    {
        this.pacing = pacing;
        this.deviceId = deviceId;
        http = new HttpClient(handler ?? new SocketsHttpHandler { UseProxy = false, PooledConnectionIdleTimeout = TimeSpan.FromSeconds(30) })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };
        http.DefaultRequestHeaders.UserAgent.Add(new ProductInfoHeaderValue("Zarnell", "1.0"));
    }

    public bool IsSocialLoggedIn => false;

    /// <summary>
    /// Writes the player's record. While a write is out, every owner that asks gets that same write, so one write
    /// is in flight at a time and its race results are sent (and taken off the counters) once.
    /// </summary>
    public IRecordWrite PostRecord()
    {
        if (writeInFlight is { IsDone: false } running)
        {
            return running;
        }

        string id = deviceId();
        if (id == "Null")
        {
            return writeInFlight = RecordWrite.NotSent();
        }

        var sent = RaceIncrements.FromModules();
        var form = new List<KeyValuePair<string, string>>
        {
            new("table", ScoreTableKey),
            new("idUser", id),
            new("name", Modules.fbName),
            new("avatar", OrNull(Modules.fbLinkAvatar)),
            new("score", Whole(MathF.Round(Modules.totalScore, MidpointRounding.ToEven))),
            new("country", OrNull(SavedCountry())),
            new("win", Whole(sent.Win)),
            new("lose", Whole(sent.Lose)),
            new("fail", Whole(sent.Fail)),

            // Makes a write the network repeats count once on the server.
            new("requestId", Guid.NewGuid().ToString("N")),
        };
        return writeInFlight = new RecordWrite(new PendingAnswer<string>(PostAsync(Modules.linkPost, form), pacing), sent);
    }

    public IScoreRequest ReadTable(ScoreTable table)
    {
        var form = new List<KeyValuePair<string, string>> { new("table", ScoreTableKey), new("limit", RowLimit) };
        string link = table switch
        {
            ScoreTable.world => Modules.linkGet,
            ScoreTable.country => Modules.linkGetCountry,
            _ => Modules.linkGetDataMultiplayer,
        };
        if (table == ScoreTable.country)
        {
            form.Add(new("country", OrNull(SavedCountry())));
        }

        return new TextRequest(new PendingAnswer<string>(PostAsync(link, form), pacing));
    }

    /// <summary>The current mission (<see cref="MissionsTableKey"/> at <c>Modules.linkGetMissions</c>) or challenge record.</summary>
    public IScoreRequest ReadRecord(string link, string tableKey) =>
        new TextRequest(new PendingAnswer<string>(PostAsync(link, [new("table", tableKey)]), pacing));

    /// <summary>Downloads a row picture: only http and https, at most <see cref="MaxPictureBytes"/>, JPEG or PNG.</summary>
    public IPictureRequest DownloadPicture(string address)
    {
        if (address == "Null" || !Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            return FailedScoreRequest.Instance;
        }

        return new PictureDownload(new PendingAnswer<Picture>(DownloadAsync(uri), pacing));
    }

    public void Dispose() => http.Dispose();

    /// <summary>The saved country code (scrambled store entry "CodeCountry").</summary>
    private static string SavedCountry() => SaveLoadData.LoadData(SaveKeys.CodeCountry, true);

    private static string OrNull(string? text) => string.IsNullOrEmpty(text) ? "Null" : text;

    private static string Whole(float value) => ((long)value).ToString(CultureInfo.InvariantCulture);

    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);

    private async Task<string?> PostAsync(string link, List<KeyValuePair<string, string>> form)
    {
        using var timeout = new CancellationTokenSource(pacing.Timeout);
        try
        {
            using var content = new FormUrlEncodedContent(form);
            using var response = await http.PostAsync(link, content, timeout.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                return null;
            }

            byte[]? body = await ReadCappedAsync(response, MaxAnswerBytes, timeout.Token).ConfigureAwait(false);
            return body == null ? null : Encoding.UTF8.GetString(body);
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or InvalidOperationException or UriFormatException or IOException)
        {
            return null;
        }
    }

    private async Task<Picture?> DownloadAsync(Uri uri)
    {
        using var timeout = new CancellationTokenSource(pacing.Timeout);
        try
        {
            using var response = await http.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                return null;
            }

            byte[]? bytes = await ReadCappedAsync(response, MaxPictureBytes, timeout.Token).ConfigureAwait(false);
            return PictureCodec.TryDecode(bytes, MaxPictureSide, out var picture) ? picture : null;
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    /// <summary>The body, or null when it is longer than <paramref name="cap"/> bytes (announced or not).</summary>
    private static async Task<byte[]?> ReadCappedAsync(HttpResponseMessage response, int cap, CancellationToken cancel)
    {
        if (response.Content.Headers.ContentLength > cap)
        {
            return null;
        }

        await using var stream = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[8192];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > cap)
            {
                return null;
            }

            buffer.Write(chunk, 0, read);
        }

        return buffer.ToArray();
    }
}
