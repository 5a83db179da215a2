namespace Glimmerdale.Server.Hosting;

/// <summary>Turns refusals into the error body the game server's clients read: {"error","code","message"}.</summary>
internal static class ErrorReplies
{
    private const int InternalCode = 13;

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
            catch (Exception error) when (error is not OperationCanceledException)
            {
                // A fault of the server's own: the caller gets the game server's internal error, the log the cause.
                context.RequestServices.GetRequiredService<ILogger<WebApplication>>().LogError(error, "Request to {Path} failed.", context.Request.Path.Value);
                await Write(context, StatusCodes.Status500InternalServerError, InternalCode, "Internal Server Error");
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
