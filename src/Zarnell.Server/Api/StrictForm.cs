using System.Net;
using System.Text;
using Microsoft.AspNetCore.Http.Features;

namespace Zarnell.Server.Api;

/// <summary>
/// Reads a small URL-encoded form and refuses what the framework's own form reader would quietly accept: a body
/// over the cap, too many or too long fields, and bytes that are not UTF-8 (decoded strictly, not replaced).
/// </summary>
public static class StrictForm
{
    public const long MaxBodyBytes = 4096;
    private const int MaxFields = 16;
    private const int MaxKeyLength = 32;
    private const int MaxValueLength = 2048;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The fields by name (the first of repeated names wins), or the status code of the refusal.</summary>
    public static async Task<(IReadOnlyDictionary<string, string>? Fields, int Status)> ReadAsync(HttpContext context)
    {
        var request = context.Request;
        if (request.ContentType is not { } type
            || !type.StartsWith("application/x-www-form-urlencoded", StringComparison.OrdinalIgnoreCase))
        {
            return (null, StatusCodes.Status415UnsupportedMediaType);
        }

        if (request.ContentLength > MaxBodyBytes)
        {
            return (null, StatusCodes.Status413PayloadTooLarge);
        }

        if (context.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } size)
        {
            size.MaxRequestBodySize = MaxBodyBytes;
        }

        byte[] body;
        try
        {
            body = await ReadBodyAsync(request, context.RequestAborted);
        }
        catch (BadHttpRequestException e)
        {
            return (null, e.StatusCode);
        }

        var fields = Parse(body);
        return (fields, fields == null ? StatusCodes.Status400BadRequest : StatusCodes.Status200OK);
    }

    /// <summary>
    /// "key=value" pairs joined by "&amp;"; "+" and "%XX" are decoded to bytes first and the bytes then to text, so
    /// a percent-encoded byte that is not UTF-8 is refused instead of being turned into U+FFFD or left as "%FF".
    /// </summary>
    public static Dictionary<string, string>? Parse(ReadOnlySpan<byte> body)
    {
        var fields = new Dictionary<string, string>(StringComparer.Ordinal);
        int count = 0;
        foreach (var range in body.Split((byte)'&'))
        {
            var pair = body[range];
            if (pair.IsEmpty)
            {
                continue;
            }

            if (++count > MaxFields)
            {
                return null;
            }

            int equals = pair.IndexOf((byte)'=');
            var keyBytes = equals < 0 ? pair : pair[..equals];
            var valueBytes = equals < 0 ? [] : pair[(equals + 1)..];
            if (keyBytes.Length > MaxKeyLength * 3 || valueBytes.Length > MaxValueLength * 3
                || Decode(keyBytes) is not { Length: <= MaxKeyLength } key
                || Decode(valueBytes) is not { Length: <= MaxValueLength } value)
            {
                return null;
            }

            fields.TryAdd(key, value);
        }

        return fields;
    }

    private static string? Decode(ReadOnlySpan<byte> encoded)
    {
        byte[] bytes = WebUtility.UrlDecodeToBytes(encoded.ToArray(), 0, encoded.Length);
        try
        {
            return StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    private static async Task<byte[]> ReadBodyAsync(HttpRequest request, CancellationToken cancel)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[1024];
        int read;
        while ((read = await request.Body.ReadAsync(chunk, cancel)) > 0)
        {
            if (buffer.Length + read > MaxBodyBytes)
            {
                throw new BadHttpRequestException("form too large", StatusCodes.Status413PayloadTooLarge);
            }

            buffer.Write(chunk, 0, read);
        }

        return buffer.ToArray();
    }
}
