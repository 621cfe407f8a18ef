using System.Security.Cryptography;
using System.Text;

namespace Zarnell.Server.Social;

/// <summary>The random parts of an account: its public id, its access token and its friend code.</summary>
public static class SocialSecrets
{
    // No 0/O, 1/I/L or U: a code read aloud or typed from the screen is not mistaken. 30 symbols: 8 of them hold
    // about 39 bits, and the add-friend call is rate-limited per client, so codes cannot be tried through.
    public const string CodeAlphabet = "ABCDEFGHJKMNPQRSTVWXYZ23456789";
    public const int CodeLength = 8;

    /// <summary>256 random bits, base64url; shown to the client once and stored only as <see cref="HashToken"/>.</summary>
    public static string NewToken() => Base64Url(RandomNumberGenerator.GetBytes(32));

    /// <summary>128 random bits, hex: a public id that cannot be walked.</summary>
    public static string NewId() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));

    public static string NewFriendCode() => RandomNumberGenerator.GetString(CodeAlphabet, CodeLength);

    /// <summary>SHA-256 of the token, hex. Tokens are long random strings, so an unsalted fast hash is enough.</summary>
    public static string HashToken(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    /// <summary>A typed code in the stored form (upper case, blanks and dashes dropped), or null when it cannot be one.</summary>
    public static string? NormalizeCode(string? typed)
    {
        if (typed == null || typed.Length > 32)
        {
            return null;
        }

        var code = new StringBuilder(CodeLength);
        foreach (char c in typed)
        {
            if (c is ' ' or '-')
            {
                continue;
            }

            char upper = char.ToUpperInvariant(c);
            if (!CodeAlphabet.Contains(upper, StringComparison.Ordinal))
            {
                return null;
            }

            code.Append(upper);
        }

        return code.Length == CodeLength ? code.ToString() : null;
    }

    private static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
