/*
 * Checks which callback WebManager picks for an answer, an error status or a refused connection,
 * and when it counts as ready. Send prefixes each reply with cb: or err: and adds it to one list,
 * so a test sees both which callback ran and how often. Answers are awaited by stepping frames,
 * since the server replies in real time.
 */
using System.Text;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Services.Web;

public class WebManagerTests : WebTest
{
    readonly WebManager web = new();
    readonly List<string> replies = new();

    void Send(string url) => web.SendWebRequest(url, body => replies.Add("cb:" + body), error => replies.Add("err:" + error));

    [Theory]
    [InlineData(200, "cb:Grüße, 海鲜")]
    [InlineData(404, "err:HTTP 404 Not Found")]
    [InlineData(500, "err:HTTP 500 Internal Server Error")]
    public void The_answer_reaches_the_callback_that_its_status_calls_for(int status, string reply)
    {
        if (status == 200) Server.Files["/text"] = Encoding.UTF8.GetBytes("Grüße, 海鲜");
        else Server.Statuses["/text"] = status;
        Send(Url("/text"));
        // The callback must not run inside the call that sends the request.
        Assert.Empty(replies);
        StepUntil(() => replies.Count > 0, "the reply");
        Assert.Equal(new[] { reply }, replies);
    }

    [Fact]
    public void A_status_that_is_neither_success_nor_error_calls_neither_and_a_refused_connection_the_error()
    {
        Server.Statuses["/empty"] = 204;
        Send(Url("/empty"));
        // A 204 calls neither callback, so the count of open requests falling to zero is the only
        // sign that it was answered.
        StepUntil(() => web.Sending == 0, "the answer");
        Assert.Empty(replies);
        Send(ClosedPortUrl("/none"));
        StepUntil(() => replies.Count > 0, "the refusal");
        Assert.Single(replies, r => r.StartsWith("err:Connection refused", StringComparison.Ordinal));
    }

    [Fact]
    public void It_is_ready_while_the_update_host_exists_and_never_holds_the_boot_nor_sends_after_the_quit()
    {
        Assert.Equal((true, true), (web.IsInited(), web.CanSkip()));
        // After the quit a request is dropped silently: it is not counted as sending, and not even
        // the error callback runs.
        Platform.Quit();
        Assert.Equal((false, true), (web.IsInited(), web.CanSkip()));
        Send(Url("/text"));
        Assert.Equal(0, web.Sending);
        Assert.Empty(replies);
    }
}
