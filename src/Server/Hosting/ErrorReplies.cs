namespace Glimmerdale.Server.Hosting;

/// <summary>Turns refusals into the error body the game server's clients read: {"error","code","message"}.</summary>
internal static class ErrorReplies
{
    public static void UseErrorReplies(this WebApplication app)
    {
        app.Use(async (context, next) =>
        {
            try
            {
                await next(context);
            }
            catch (ApiError error)
            {
                await Write(context, error.Status, error.Code, error.Message);
            }
            catch (BadHttpRequestException error) when (error.StatusCode == StatusCodes.Status413PayloadTooLarge)
            {
                await Write(context, error.StatusCode, 3, "Request body is too large.");
            }
            catch (BadHttpRequestException error)
            {
                await Write(context, error.StatusCode, 3, "Request could not be read.");
            }
        });
    }

    private static async Task Write(HttpContext context, int status, int code, string message)
    {
        if (context.Response.HasStarted)
        {
            return;
        }

        context.Response.Clear();
        context.Response.StatusCode = status;
        // "status" serves the studio API's readers, the rest the game server's clients.
        await context.Response.WriteAsJsonAsync(new { error = message, code, message, status });
    }
}
