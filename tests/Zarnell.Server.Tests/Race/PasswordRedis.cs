/*
 * Start finds a redis-server binary, writes a config with a fresh random password into a new
 * temporary directory, launches the process and returns once its port accepts connections. The
 * caller reads Address and Password to point relays at it. The instance owns both the process and
 * the directory, and Dispose ends the first before deleting the second.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Zarnell.Server.Tests.Race;

/// <summary>
/// A throwaway redis-server of one test's own on a free loopback port that demands a password. Without the binary
/// the test is skipped, unless ZARNELL_REQUIRE_REDIS is set, when it fails instead.
/// </summary>
public sealed class PasswordRedis : IDisposable
{
    private readonly Process process;
    private readonly string dir;

    private PasswordRedis(Process process, string dir, string address, string password)
    {
        this.process = process;
        this.dir = dir;
        Address = address;
        Password = password;
    }

    public string Address { get; }

    public string Password { get; }

    public static PasswordRedis Start()
    {
        string? binary = new[] { "/usr/bin/redis-server", "/usr/local/bin/redis-server" }.FirstOrDefault(File.Exists);
        if (binary == null)
        {
            if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("ZARNELL_REQUIRE_REDIS")))
            {
                Assert.Fail("ZARNELL_REQUIRE_REDIS is set but there is no redis-server");
            }

            // Skips by throwing, so the code below runs only with a binary, and the calling test
            // must be a skippable one.
            Skip.If(true, "no redis-server");
        }

        string dir = Directory.CreateTempSubdirectory("zarnell-redis-auth-").FullName;
        string password = "pw-" + Guid.NewGuid().ToString("N");
        int port = FreePort();

        // The password goes in a config file, not on the command line, where any user's process list shows it.
        string config = Path.Combine(dir, "redis.conf");
        // Snapshots and the append-only file are both turned off, so no data is persisted, and the
        // server listens on loopback only.
        File.WriteAllText(config, $"port {port}\nbind 127.0.0.1\nsave \"\"\nappendonly no\ndir {dir}\nrequirepass {password}\n");
        var start = new ProcessStartInfo(binary!, config) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        var process = Process.Start(start)!;
        // The output is read and dropped. Both streams are redirected, and a pipe nobody empties
        // could fill up and block the server.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var redis = new PasswordRedis(process, dir, $"127.0.0.1:{port}", password);
        redis.WaitUntilListening(port);
        return redis;
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            // The directory is the server's working directory, so the process is stopped before it
            // is deleted.
            process.Kill();
            process.WaitForExit(10_000);
        }

        process.Dispose();
        Directory.Delete(dir, recursive: true);
    }

    private void WaitUntilListening(int port)
    {
        // Tries to connect every 50 ms. After 30 seconds, or once the process has exited, the
        // catch filter no longer matches and the SocketException reaches the test.
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        while (true)
        {
            try
            {
                using var client = new TcpClient();
                client.Connect(IPAddress.Loopback, port);
                return;
            }
            catch (SocketException) when (DateTime.UtcNow < deadline && !process.HasExited)
            {
                Thread.Sleep(50);
            }
        }
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose a free port; the listener is closed on return so that
        // redis can bind it.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
