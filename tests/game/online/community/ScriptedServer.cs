using System.Collections.Concurrent;
using System.Net;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Orvane.Game.Tests;

/// <summary>A server on a free loopback port that answers however a test tells it to.</summary>
public sealed class ScriptedServer : IDisposable
{
    private readonly WebApplication m_Server;

    public ScriptedServer(RequestDelegate answer)
    {
        Answer = answer;
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(options => options.Listen(IPAddress.Loopback, 0));
        m_Server = builder.Build();
        m_Server.Run(async context =>
        {
            Requests.Enqueue((context.Request.Path, await new StreamReader(context.Request.Body).ReadToEndAsync()));
            await Answer(context);
        });

        // On another thread, since the game's own thread resumes awaits only as its frames are stepped.
        Task.Run(() => m_Server.StartAsync()).Wait();
    }

    public static RequestDelegate Hang { get; } = context => Task.Delay(Timeout.Infinite, context.RequestAborted);

    public string Address => m_Server.Urls.Single();

    public RequestDelegate Answer { get; set; }

    public ConcurrentQueue<(string Path, string Body)> Requests { get; } = new();

    public static RequestDelegate Send(string body, int status = 200) => Send(Encoding.UTF8.GetBytes(body), status);

    /// <summary>The length is not announced, so a client learns it only by reading.</summary>
    public static RequestDelegate Send(byte[] body, int status = 200) => context =>
    {
        context.Response.StatusCode = status;
        return context.Response.Body.WriteAsync(body).AsTask();
    };

    public void Dispose() => Task.Run(() => m_Server.DisposeAsync().AsTask()).Wait();
}
