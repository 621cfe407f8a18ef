/*
 * Fetches a game page, an icon and the privacy policy from one running server and checks a telling
 * mark in each instead of the whole content.
 */
using System.Net;

namespace Zarnell.Server.Tests;

public sealed class PagesTests
{
    [Fact]
    public async Task TheGamePageTheIconAndThePrivacyPolicyAreServed()
    {
        await using var server = await RunningServer.StartAsync(TestStores.Sqlite);
        using var page = await server.Http.GetAsync(new Uri(server.BaseAddress, "Others/ChangeLink.php?index=0"));
        Assert.Equal("text/html", page.Content.Headers.ContentType?.MediaType);
        Assert.Contains("Zarnell", await page.Content.ReadAsStringAsync(), StringComparison.Ordinal);

        byte[] icon = await server.Http.GetByteArrayAsync(new Uri(server.BaseAddress, "Others/Icons/IconQuibbit.png"));
        // A PNG starts with these four bytes, so an error page served in the icon's place would
        // fail here.
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, icon[..4]);

        string privacy = await server.Http.GetStringAsync(new Uri(server.BaseAddress, "privacy-policy.html"));
        Assert.Contains("deleted after one day", privacy, StringComparison.Ordinal);

        // Index 0 was served above; an index with no page must give 404, not a fallback page.
        using var other = await server.Http.GetAsync(new Uri(server.BaseAddress, "Others/ChangeLink.php?index=7"));
        Assert.Equal(HttpStatusCode.NotFound, other.StatusCode);
    }
}
