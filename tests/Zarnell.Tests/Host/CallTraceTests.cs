/*
 * Checks that CallTrace keeps a bounded list of calls, counts exact matches among those kept, and
 * writes them as a JSON array in order.
 */
using System.Text;
using Zarnell.Platform;

namespace Zarnell.Tests.Host;

public class CallTraceTests
{
    [Fact]
    public void BeyondItsCapacityTheTraceDropsTheOldestAndCountsExactCallsOnly()
    {
        var trace = new CallTrace(3);

        // Five calls meet a capacity of three, so the first "A.One" and "B.Two" drop out. "A.One"
        // then counts 1, because "A.One(1)" is a different text.
        foreach (var call in new[] { "A.One", "B.Two", "A.One", "A.One(1)", "C.Three" })
        {
            trace.Record(call);
        }

        Assert.Equal(["A.One", "A.One(1)", "C.Three"], trace.Calls);
        Assert.Equal(1, trace.Count("A.One"));
        Assert.Equal(0, trace.Count("B.Two"));
    }

    [Fact]
    public void TheTraceIsWrittenAsAListInTheOrderOfTheCalls()
    {
        var trace = new CallTrace(4);
        trace.Record("Modules.ResetMissions");
        trace.Record("ADSController.ShowInterstitial");

        using var stream = new MemoryStream();
        // The writer is disposed at the end of this block, before the stream is read, so its
        // output is complete by then.
        using (var json = new StateJsonWriter(stream))
        {
            json.BeginObject();
            trace.Write(json, "calls");
            json.EndObject();
        }

        Assert.Equal(
            "{\n  \"calls\": [\n    \"Modules.ResetMissions\",\n    \"ADSController.ShowInterstitial\"\n  ]\n}",
            Encoding.UTF8.GetString(stream.ToArray()));
    }
}
