using System.Net;
using System.Net.Http.Headers;

namespace Engine.Platform;

/// <summary>
/// One HTTP request of the game: built, sent once, then read. Sending never throws for network or server
/// failures; <see cref="Result"/> tells what happened. Awaiting <see cref="SendAsync"/> on the main thread
/// resumes there on a later frame, also when the answer or the failure came inside the call (<see cref="MainThreadAnswers"/>).
/// </summary>
public sealed class WebRequest
{
    private readonly List<KeyValuePair<string, string>> _headers = [];

    private WebRequest(HttpMethod method, string url, WebForm? form)
    {
        Method = method;
        Url = url;
        Form = form;
    }

    /// <summary>Time-out of a request whose own <see cref="Timeout"/> is 0, in seconds.</summary>
    public static double DefaultTimeoutSeconds { get; set; } = 30;

    public HttpMethod Method { get; }

    public string Url { get; }

    public WebForm? Form { get; }

    /// <summary>Seconds to wait for the whole answer; 0 uses <see cref="DefaultTimeoutSeconds"/>.</summary>
    public double Timeout { get; set; }

    public WebRequestResult Result { get; private set; }

    /// <summary>The HTTP status of the answer; 0 when none came.</summary>
    public int ResponseCode { get; private set; }

    /// <summary>What went wrong, for a connection or protocol error; else empty.</summary>
    public string Error { get; private set; } = string.Empty;

    /// <summary>The answer's body as text; empty when none came.</summary>
    public string Text { get; private set; } = string.Empty;

    /// <summary>The answer's body as bytes (a downloaded image, say); empty when none came.</summary>
    public byte[] Data { get; private set; } = [];

    public static WebRequest Get(string url) => new(HttpMethod.Get, url, null);

    public static WebRequest Post(string url, WebForm form) => new(HttpMethod.Post, url, form);

    public void SetRequestHeader(string name, string value) => _headers.Add(new(name, value));

    public Task SendAsync() => MainThreadAnswers.Of(Task.Run(Exchange));

    private async Task Exchange()
    {
        if (Result != WebRequestResult.InProgress)
        {
            throw new InvalidOperationException("A web request is sent only once.");
        }
        var seconds = Timeout > 0 ? Timeout : DefaultTimeoutSeconds;
        using var cancellation = new CancellationTokenSource(TimeSpan.FromSeconds(seconds));
        try
        {
            using var message = BuildMessage();
            using var response = await PlatformHttp.Client.SendAsync(message, cancellation.Token).ConfigureAwait(false);
            Data = await response.Content.ReadAsByteArrayAsync(cancellation.Token).ConfigureAwait(false);
            Text = await response.Content.ReadAsStringAsync(cancellation.Token).ConfigureAwait(false);
            ResponseCode = (int)response.StatusCode;
            Result = response.IsSuccessStatusCode ? WebRequestResult.Success : WebRequestResult.ProtocolError;
            Error = response.IsSuccessStatusCode ? string.Empty : $"HTTP/{ResponseCode} {response.ReasonPhrase}";
        }
        catch (OperationCanceledException) when (cancellation.IsCancellationRequested)
        {
            Fail($"Request timeout after {seconds} s");
        }
        catch (Exception exception) when (exception is UriFormatException or InvalidOperationException)
        {
            Fail($"Invalid address: {exception.Message}");
        }
        catch (IOException exception)
        {
            Fail(exception.Message);
        }
        catch (HttpRequestException exception)
        {
            Fail(exception.HttpRequestError == HttpRequestError.ConnectionError ? "Cannot connect to destination host" : exception.Message);
        }
    }

    private void Fail(string error)
    {
        Result = WebRequestResult.ConnectionError;
        ResponseCode = 0;
        Text = string.Empty;
        Data = [];
        Error = error;
    }

    private HttpRequestMessage BuildMessage()
    {
        var message = new HttpRequestMessage(Method, Url) { Version = HttpVersion.Version11 };
        if (Form is not null)
        {
            message.Content = new FormUrlEncodedContent(Form.Fields);
            message.Content.Headers.ContentType = new MediaTypeHeaderValue("application/x-www-form-urlencoded") { CharSet = "utf-8" };
        }
        foreach (var (name, value) in _headers)
        {
            if (!message.Headers.TryAddWithoutValidation(name, value))
            {
                throw new ArgumentException($"Header {name} cannot be set on a request.");
            }
        }
        return message;
    }
}
