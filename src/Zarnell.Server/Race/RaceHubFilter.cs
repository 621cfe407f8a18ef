using Microsoft.AspNetCore.SignalR;

namespace Zarnell.Server.Race;

/// <summary>Every message a client sends spends a token of its connection's budget, and nothing but hello comes before hello.</summary>
public sealed class RaceHubFilter : IHubFilter
{
    public async ValueTask<object?> InvokeMethodAsync(HubInvocationContext invocationContext, Func<HubInvocationContext, ValueTask<object?>> next)
    {
        var session = RaceHub.SessionOf(invocationContext.Context);
        if (session.Budget != null)
        {
            using var lease = session.Budget.AttemptAcquire();
            if (!lease.IsAcquired)
            {
                throw new HubException("too many messages");
            }
        }

        if (session.Player == null && invocationContext.HubMethodName != nameof(RaceHub.Hello))
        {
            throw new HubException("say hello first");
        }

        return await next(invocationContext);
    }
}
