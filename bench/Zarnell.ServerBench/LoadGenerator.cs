/*
 * Puts closed-loop load on one bench server and returns the raw latencies of each measured phase.
 * SeedAsync has to run before any phase that reads, since the reads expect a filled table.
 * RunAsync then runs a discarded warm-up and a timed pass through MeasureAsync, or through
 * MeasureStoreAsync when the store is called directly without HTTP. Both start one worker per
 * connection, give each worker its own latency list and join the lists once all workers have
 * ended. Over HTTP the workers also share a failure counter, changed only through Interlocked.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Text;
using Zarnell.Server.Scores;

namespace Zarnell.ServerBench;

/// <summary>
/// Closed-loop load over keep-alive connections: each worker sends its next request as soon as the last one
/// answered, and notes every latency. The bodies are prepared before the clock starts.
/// </summary>
public sealed class LoadGenerator(BenchServer server, BenchOptions options) : IDisposable
{
    private static readonly string[] Countries = ["US", "JP", "VN", "SA", "FR", "DE", "ES", "PT", "RU", "KR", "CN", "BE", "IT", "TR", "PL", "SE", "NO", "FI", "DK", "HK"];
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);

    /// <summary>
    /// The connection limit equals the number of workers and each worker has one request in flight,
    /// so no request queues for a connection and adds that wait to its latency. The infinite
    /// lifetime keeps connections from being recycled in the middle of a phase.
    /// </summary>
    private readonly HttpClient http = new(new SocketsHttpHandler
    {
        MaxConnectionsPerServer = options.Connections,
        PooledConnectionLifetime = Timeout.InfiniteTimeSpan,
        AutomaticDecompression = DecompressionMethods.None,
        UseProxy = false,
    })
    { BaseAddress = server.Address, Timeout = TimeSpan.FromSeconds(30) };

    /// <summary>Writes <see cref="BenchOptions.Players"/> players so the reads sort a real table.</summary>
    public async Task SeedAsync()
    {
        int next = 0;
        await Task.WhenAll(Enumerable.Range(0, options.Connections).Select(_ => Task.Run(async () =>
        {
            int i;
            // The shared counter hands out ids 1 to Players once each, whichever worker asks; a
            // worker stops at the first number beyond that.
            while ((i = Interlocked.Increment(ref next)) <= options.Players)
            {
                // The multiplier scatters scores over the range instead of letting them rise with
                // the id: player 1 gets 7919, player 127 gets 1,005,713 % 1,000,000 = 5713. A
                // failed write throws, so no phase is measured on a half-filled table.
                using var response = await http.PostAsync("PostScoreZN.php", WriteBody(i, i * 7919 % 1_000_000, null));
                response.EnsureSuccessStatusCode();
            }
        })));
    }

    public async Task<LoadResult> RunAsync(LoadKind kind)
    {
        if (kind == LoadKind.StoreOnly)
        {
            return await RunStoreOnlyAsync();
        }

        await MeasureAsync(kind, WarmUp);
        // Both CPU baselines are taken after the warm-up, so start-up and compilation costs stay
        // out of the per-request figures.
        var cpuBefore = server.ProcessorTime;
        var clientBefore = Process.GetCurrentProcess().TotalProcessorTime;
        var (latencies, elapsed, failures) = await MeasureAsync(kind, TimeSpan.FromSeconds(options.Seconds));
        var serverCpu = server.ProcessorTime - cpuBefore;
        var clientCpu = Process.GetCurrentProcess().TotalProcessorTime - clientBefore;
        return new LoadResult(kind, options.Connections, latencies, elapsed, failures, serverCpu, clientCpu);
    }

    private async Task<(long[] Latencies, TimeSpan Elapsed, int Failures)> MeasureAsync(LoadKind kind, TimeSpan length)
    {
        var perWorker = new List<long>[options.Connections];
        int failures = 0;
        var clock = Stopwatch.StartNew();
        var stopAt = clock.Elapsed + length;
        // Each worker writes only its own slot of the array, so the lists need no lock. Their
        // large starting capacity keeps regrowth out of most of the timed loop.
        await Task.WhenAll(Enumerable.Range(0, options.Connections).Select(w => Task.Run(async () =>
        {
            var mine = perWorker[w] = new List<long>(200_000);
            var random = new Random(w);
            int sequence = 0;
            while (clock.Elapsed < stopAt)
            {
                // The body is built before the timestamp, so its cost counts towards the phase's
                // elapsed time but not the request's latency. With 1000 players, write ids run
                // from 1 to 1999, mixing updates of seeded players with new ones.
                using var body = kind switch
                {
                    LoadKind.Write => WriteBody(random.Next(1, options.Players * 2), random.Next(0, 2_000_000), $"b{w}-{sequence++}"),
                    LoadKind.FormOnly => Form("table=elsewhere&limit=30"),
                    _ => ReadBody(),
                };
                long began = Stopwatch.GetTimestamp();
                using var response = kind switch
                {
                    LoadKind.Page => await http.GetAsync("Others/ChangeLink.php?index=0"),
                    LoadKind.Write => await http.PostAsync("PostScoreZN.php", body),
                    _ => await http.PostAsync("GetScoreZN.php", body),
                };
                string answer = await response.Content.ReadAsStringAsync();
                mine.Add(Stopwatch.GetTimestamp() - began);
                // A success status is not enough: a write must answer exactly "Done", and a read
                // must be at least 10 characters long. Failed requests keep their latency in the
                // list and so still count in the throughput.
                if (!response.IsSuccessStatusCode || (kind == LoadKind.Write && answer != "Done") || (kind == LoadKind.Read && answer.Length < 10))
                {
                    Interlocked.Increment(ref failures);
                }
            }
        })));
        // Read after the last worker ends, so requests still in flight at the stop time are
        // covered by the elapsed time as well as by the latencies.
        var elapsed = clock.Elapsed;
        return ([.. perWorker.SelectMany(l => l)], elapsed, failures);
    }

    private async Task<LoadResult> RunStoreOnlyAsync()
    {
        await using var store = server.OpenStore();
        await MeasureStoreAsync(store, WarmUp);
        var clientBefore = Process.GetCurrentProcess().TotalProcessorTime;
        var (latencies, elapsed) = await MeasureStoreAsync(store, TimeSpan.FromSeconds(options.Seconds));
        // The store runs in this process, so its CPU time shows up on the client side and the
        // server's is given as zero. Failures are zero because a short read throws instead of
        // being counted.
        return new LoadResult(LoadKind.StoreOnly, options.Connections, latencies, elapsed, 0, TimeSpan.Zero, Process.GetCurrentProcess().TotalProcessorTime - clientBefore);
    }

    private async Task<(long[] Latencies, TimeSpan Elapsed)> MeasureStoreAsync(IScoreStore store, TimeSpan length)
    {
        var perWorker = new List<long>[options.Connections];
        var clock = Stopwatch.StartNew();
        var stopAt = clock.Elapsed + length;
        await Task.WhenAll(Enumerable.Range(0, options.Connections).Select(w => Task.Run(async () =>
        {
            var mine = perWorker[w] = new List<long>(200_000);
            while (clock.Elapsed < stopAt)
            {
                long began = Stopwatch.GetTimestamp();
                var rows = await store.TopAsync(30, CancellationToken.None);
                mine.Add(Stopwatch.GetTimestamp() - began);
                // Needs at least 30 seeded players; with fewer, the exception surfaces through
                // Task.WhenAll and ends the run.
                if (rows.Count != 30)
                {
                    throw new InvalidOperationException("a store read came back short");
                }
            }
        })));
        return ([.. perWorker.SelectMany(l => l)], clock.Elapsed);
    }

    private static ByteArrayContent ReadBody() => Form("table=useZarnell&limit=30");

    /// <summary>
    /// Values go into the form without escaping, which holds only while they are digits, fixed
    /// words and ids such as b3-0. The country follows from the id: players 1 and 21 both get JP. A
    /// null request id leaves the field out, as seeding does.
    /// </summary>
    private static ByteArrayContent WriteBody(int player, int score, string? requestId)
    {
        string country = Countries[player % Countries.Length];
        string body = string.Create(CultureInfo.InvariantCulture,
            $"table=useZarnell&idUser=bench{player}&name=Runner+{player}&avatar=Null&score={score}&country={country}&win={player % 3}&lose={player % 2}&fail=0");
        return Form(requestId == null ? body : body + "&requestId=" + requestId);
    }

    private static ByteArrayContent Form(string body)
    {
        var content = new ByteArrayContent(Encoding.ASCII.GetBytes(body));
        content.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue("application/x-www-form-urlencoded");
        return content;
    }

    public void Dispose() => http.Dispose();
}
