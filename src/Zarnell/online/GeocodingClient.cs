/*
 * Sends one position query per call and wraps the running download in a request object that
 * callers can poll. GetAsync turns error statuses, oversized answers, timeouts and network
 * failures alike into null.
 */
using System.Globalization;
using System.Text;

namespace Zarnell.Online;

/// <summary>
/// Asks the reverse-geocoding service at a configured base address for the XML answer of a position:
/// GET /maps/api/geocode/xml?latlng=LAT,LON&amp;sensor=true, the numbers in invariant decimal form, no key.
/// </summary>
public sealed class GeocodingClient(Uri baseAddress, RequestPacing pacing, HttpMessageHandler? handler = null) : IGeocoder, IDisposable
{
    public const string Path = "maps/api/geocode/xml";
    private const int MaxAnswerBytes = 256 * 1024;

    /// <summary>
    /// The client's own timeout is off because GetAsync sets a limit per request from pacing.
    /// </summary>
    private readonly HttpClient http = new(handler ?? new SocketsHttpHandler { UseProxy = false }) { Timeout = Timeout.InfiniteTimeSpan };

    public IScoreRequest ReverseGeocode(double latitude, double longitude)
    {
        // Invariant culture keeps the decimal point: a culture with decimal commas would write
        // 52.5 as "52,5" and blur the comma between the two numbers.
        string query = string.Create(CultureInfo.InvariantCulture, $"{Path}?latlng={latitude},{longitude}&sensor=true");
        return new TextRequest(new PendingAnswer<string>(GetAsync(new Uri(baseAddress, query)), pacing));
    }

    public void Dispose() => http.Dispose();

    private async Task<string?> GetAsync(Uri address)
    {
        // One token covers both the headers and the body, so the limit spans the whole exchange.
        using var timeout = new CancellationTokenSource(pacing.Timeout);
        try
        {
            using var response = await http.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
            // Without a Content-Length the comparison is false, so the body's real length is
            // tested below.
            if (!response.IsSuccessStatusCode || response.Content.Headers.ContentLength > MaxAnswerBytes)
            {
                return null;
            }

            byte[] body = await response.Content.ReadAsByteArrayAsync(timeout.Token).ConfigureAwait(false);
            return body.Length > MaxAnswerBytes ? null : Encoding.UTF8.GetString(body);
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException)
        {
            return null;
        }
    }
}
