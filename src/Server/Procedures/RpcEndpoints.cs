/*
 * Runs a named procedure for the request's caller from two HTTP routes. Each route resolves the
 * caller first, takes the payload text from the body or the query string, awaits
 * ProcedureRunner.RunAsync and shapes the result in Reply. FromJsonString is needed only for a
 * POST without the unwrap flag.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Glimmerdale.Server.Hosting;

namespace Glimmerdale.Server.Procedures;

/// <summary>Remote procedures over HTTP. The body is the payload written as a JSON string, and the reply
/// {"id","payload"}; with the query flag "unwrap" the body is the payload itself and so is the reply.</summary>
internal static class RpcEndpoints
{
    private const string UnwrapFlag = "unwrap";

    public static void MapRpc(this WebApplication app)
    {
        app.MapPost("/v2/rpc/{id}", async (HttpContext context, string id, ProcedureRunner procedures) =>
        {
            var caller = context.RequireCaller();
            var body = await context.ReadTextAsync();
            var unwrap = context.Request.Query.ContainsKey(UnwrapFlag);
            return Reply(id, await procedures.RunAsync(caller, id, unwrap ? body : FromJsonString(body)), unwrap);
        });

        app.MapGet("/v2/rpc/{id}", async (HttpContext context, string id, ProcedureRunner procedures) =>
        {
            var caller = context.RequireCaller();
            // The query value is already the payload text, so on this route the flag changes only
            // the reply. A missing value becomes an empty payload.
            var payload = context.Request.Query["payload"].ToString();
            return Reply(id, await procedures.RunAsync(caller, id, payload), context.Request.Query.ContainsKey(UnwrapFlag));
        });
    }

    private static IResult Reply(string id, string payload, bool unwrap) => unwrap
        ? Results.Text(payload, "application/json")
        : Results.Json(new JsonObject { ["id"] = ProcedureRunner.Normalize(id), ["payload"] = payload });

    /// <summary>
    /// Turns the body "abc", quotes included, into abc. A blank body or a JSON null gives an empty
    /// payload, while a bare object such as {"a":1} is not a string and is refused.
    /// </summary>
    private static string FromJsonString(string body)
    {
        var trimmed = body.Trim();
        if (trimmed.Length == 0)
        {
            return "";
        }

        try
        {
            return JsonSerializer.Deserialize<string>(trimmed) ?? "";
        }
        catch (JsonException)
        {
            throw ApiError.BadInput("The request body must be the payload written as a JSON string.");
        }
    }
}
