/*
 * Hosts a CommunityBackend in Kestrel and hands it each HTTP request. Main reads the options,
 * builds the pipeline, opens the backend and only then starts listening. Serve turns a request
 * into a method, an absolute address and a body stream, and copies the backend's answer into the
 * response. Main returns 1 when the start fails and 0 after an orderly shutdown.
 */
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Extensions;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Orvane.Community.Server;

/// <summary>Serves one community over HTTP. Its options are "--urls" and "--data".</summary>
internal static class Program
{
    private const string DEFAULT_URLS = "http://127.0.0.1:5080";
    private const string DEFAULT_FOLDER = "community-data";

    private static async Task<int> Main(string[] arguments)
    {
        var builder = WebApplication.CreateSlimBuilder(arguments);
        builder.WebHost.UseKestrelHttpsConfiguration().UseUrls(builder.Configuration["urls"] ?? DEFAULT_URLS);
        builder.Logging.SetMinimumLevel(LogLevel.Warning).AddFilter("Microsoft.Extensions.Hosting", LogLevel.None);

        // The backend stops reading at its own, lower limit, and says so in the form that clients understand.
        builder.WebHost.ConfigureKestrel(options => options.Limits.MaxRequestBodySize = null);

        var folder = Path.GetFullPath(builder.Configuration["data"] ?? DEFAULT_FOLDER);
        // Disposal runs in reverse order, so the server is gone before the backend that its
        // requests use.
        using var backend = new CommunityBackend(folder, TimeProvider.System);
        await using var server = builder.Build();

        // Behind a proxy on this machine that speaks https, the addresses of files have to be the proxy's.
        server.UseForwardedHeaders(new ForwardedHeadersOptions
        {
            ForwardedHeaders = ForwardedHeaders.XForwardedProto | ForwardedHeaders.XForwardedHost,
        });
        // This adds the last step of the pipeline and starts nothing. It has to follow the
        // forwarded headers, because Serve builds the address from the scheme and host that they
        // replace.
        server.Run(context => Serve(context, backend, server.Logger));

        try
        {
            // Opening comes first, so that no request can arrive before the backend is open, and a
            // failure ends the program before it listens.
            backend.Open();
            await server.StartAsync();
        }
        catch (Exception exception)
        {
            await Console.Error.WriteLineAsync($"The server cannot start: {exception.Message}");
            return 1;
        }

        Console.WriteLine($"Serving the community in {folder} at {string.Join(' ', server.Urls)}");
        await server.WaitForShutdownAsync();
        return 0;
    }

    private static async Task Serve(HttpContext context, CommunityBackend backend, ILogger log)
    {
        var request = context.Request;
        // The host comes from the client, so the address may not parse. Such a request gets a bare
        // 400 and does not reach the backend.
        if (!Uri.TryCreate(request.GetEncodedUrl(), UriKind.Absolute, out var url))
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }

        var answer = await backend.Answer(request.Method, url, request.Body, context.RequestAborted);
        if ((int)answer.Status >= StatusCodes.Status500InternalServerError)
            log.LogError("A request failed: {Answer}", Encoding.UTF8.GetString(answer.Body));

        // Status and headers have to be set before the body is written, as the first write sends
        // them.
        context.Response.StatusCode = (int)answer.Status;
        context.Response.ContentType = answer.MediaType;
        context.Response.ContentLength = answer.Body.Length;
        await context.Response.Body.WriteAsync(answer.Body, context.RequestAborted);
    }
}
