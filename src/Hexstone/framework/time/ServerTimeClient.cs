namespace Hexstone.Framework.Time;

/// <summary>
/// Asks the time endpoint with an HTTP GET. Only a success status with a numeric body is an answer; an error
/// status, a body that is not a number, no connection and a timeout are failures.
/// </summary>
public sealed class ServerTimeClient(HttpClient http, string url) : IServerTimeSource
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    public static ServerTimeClient ForEndpoint(string url) => new(new HttpClient { Timeout = DefaultTimeout }, url);

    public async Task<ServerTimeAnswer> GetAsync(CancellationToken cancellation)
    {
        try
        {
            using var response = await http.GetAsync(url, cancellation).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                return ServerTimeAnswer.WrongAnswer($"status {(int)response.StatusCode} {response.ReasonPhrase}");
            }

            var body = await response.Content.ReadAsStringAsync(cancellation).ConfigureAwait(false);
            return ServerTimeBody.Parse(body) is { } milliseconds
                ? ServerTimeAnswer.Success(milliseconds)
                : ServerTimeAnswer.WrongAnswer("the body is not a time in milliseconds");
        }
        catch (HttpRequestException error)
        {
            return ServerTimeAnswer.NoAnswer(error.Message);
        }
        catch (TaskCanceledException) when (!cancellation.IsCancellationRequested)
        {
            return ServerTimeAnswer.NoAnswer($"no answer within {http.Timeout.TotalSeconds:0.#} s");
        }
    }
}
