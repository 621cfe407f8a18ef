using Zarnell.Server.Scores;

namespace Zarnell.Server;

/// <summary>
/// Deletes what the privacy policy promises to delete: request ids after a day, players not written for two years.
/// Runs hourly; a failing storage is tried again at the next hour.
/// </summary>
public sealed partial class RetentionService(IScoreStore store, TimeProvider clock, ILogger<RetentionService> log) : BackgroundService
{
    public static readonly TimeSpan RequestIdLife = TimeSpan.FromDays(1);
    public static readonly TimeSpan PlayerLife = TimeSpan.FromDays(730);
    private static readonly TimeSpan Period = TimeSpan.FromHours(1);

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        using var timer = new PeriodicTimer(Period, clock);
        while (await timer.WaitForNextTickAsync(stoppingToken))
        {
            var now = clock.GetUtcNow();
            try
            {
                await store.PurgeAsync(now - RequestIdLife, now - PlayerLife, stoppingToken);
            }
            catch (System.Data.Common.DbException e)
            {
                PurgeFailed(log, e);
            }
        }
    }

    [LoggerMessage(Level = LogLevel.Warning, Message = "retention purge failed; trying again in an hour")]
    private static partial void PurgeFailed(ILogger logger, Exception error);
}
