/*
 * Checks that ServicesGate holds HTTP requests back until the start task it was given has ended. A
 * TaskCompletionSource plays the start, so each test decides when and how it ends, and
 * AnsweringHandler sits behind the gate, counting the requests that get through.
 */
using System.Net;
using Cloudpeak.Desktop.Online;

namespace Cloudpeak.Desktop.Tests.Online;

/// <summary>Requests made while the embedded services start wait for them, and only for them.</summary>
public class ServicesGateTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_request_waits_for_the_start_and_then_goes_out_whatever_became_of_it(bool startSucceeds)
    {
        var start = new TaskCompletionSource();
        var server = new AnsweringHandler();
        using var client = new HttpMessageInvoker(new ServicesGate(start.Task, server));

        var sending = client.SendAsync(new HttpRequestMessage(HttpMethod.Get, "http://127.0.0.1:1/time"), CancellationToken.None);
        await Task.Yield();
        // The start is still pending here, so the request may neither finish nor reach the
        // handler.
        Assert.False(sending.IsCompleted);
        Assert.Equal(0, server.Received);

        if (startSucceeds)
        {
            start.SetResult();
        }
        else
        {
            // A failed start opens the gate as well: its exception must not surface in the
            // request, which goes out and gets its own answer.
            start.SetException(new IOException("address in use"));
        }

        using var answer = await sending.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        Assert.Equal(1, server.Received);
    }

    [Fact]
    public async Task A_request_given_up_while_waiting_never_goes_out()
    {
        var start = new TaskCompletionSource();
        var server = new AnsweringHandler();
        using var client = new HttpMessageInvoker(new ServicesGate(start.Task, server));
        using var giveUp = new CancellationTokenSource();

        var sending = client.SendAsync(new HttpRequestMessage(HttpMethod.Get, "http://127.0.0.1:1/time"), giveUp.Token);
        giveUp.Cancel();
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => sending.WaitAsync(TimeSpan.FromSeconds(30)));
        // The start ends only after the request was cancelled, and the abandoned request must
        // still not be sent.
        start.SetResult();
        Assert.Equal(0, server.Received);
    }

    [Fact]
    public void Without_embedded_services_there_is_no_gate() => Assert.Null(ServicesGate.For(null));

    private sealed class AnsweringHandler : HttpMessageHandler
    {
        /// <summary>
        /// Changed and read through Interlocked and Volatile, since a released request may continue
        /// on a different thread from the test's.
        /// </summary>
        private int received;

        public int Received => Volatile.Read(ref received);

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            Interlocked.Increment(ref received);
            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK));
        }
    }
}
