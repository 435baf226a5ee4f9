/*
 * Follows one database path over a long-lived HTTP response and turns its data lines into
 * DataSnapshot events. The first handler added starts WatchLoop on the thread pool; it calls
 * ReadStream again and again until its token is cancelled, and ReadStream passes each value to
 * Raise, which posts it to the captured context. The shared _watch field is null while nothing is
 * watched, which is how a new subscription knows to start a loop. Removing the last handler or
 * calling StopWatching cancels that loop and drops values still queued.
 */
using System.Net.Http.Headers;

namespace Engine.Platform;

/// <summary>
/// One node of the realtime database. Subscribing to <see cref="ValueChanged"/> opens a value stream: the first
/// notification reports the value present when the watch starts, each further one a new value. Notifications are
/// raised on the synchronisation context of the first subscriber (the main thread in the game).
/// </summary>
public sealed class DatabaseReference
{
    private readonly CloudDatabase _database;
    private EventHandler<ValueChangedEventArgs>? _valueChanged;
    private CancellationTokenSource? _watch;

    internal DatabaseReference(CloudDatabase database, string path)
    {
        _database = database;
        // Empty segments are dropped, so "/a//b/" becomes "a/b"; this also lets Child append to an
        // empty root path without leaving a leading slash.
        Path = string.Join('/', path.Split('/', StringSplitOptions.RemoveEmptyEntries));
    }

    public string Path { get; }

    public event EventHandler<ValueChangedEventArgs>? ValueChanged
    {
        add
        {
            _valueChanged += value;
            // Later handlers share the running stream and get no replay of the current value;
            // adding a null handler to an empty event starts nothing.
            if (_watch is null && _valueChanged is not null)
            {
                StartWatching();
            }
        }
        remove
        {
            _valueChanged -= value;
            if (_valueChanged is null)
            {
                StopWatching();
            }
        }
    }

    public DatabaseReference Child(string name) => new(_database, Path + "/" + name);

    /// <summary>
    /// Leaves the handlers subscribed but silent; as _watch is null afterwards, the next handler
    /// added starts a new watch.
    /// </summary>
    internal void StopWatching()
    {
        _watch?.Cancel();
        _watch?.Dispose();
        _watch = null;
        _database.Watching(this, false);
    }

    private void StartWatching()
    {
        _watch = new CancellationTokenSource();
        _database.Watching(this, true);
        // Reaching the world first makes its main-thread context current on its main thread, so the stream's values
        // are handed to the world's queue whatever context the caller had.
        var clock = World.Current?.Clock.Wall ?? TimeProvider.System;
        var context = SynchronizationContext.Current;
        // The loop keeps its own token because StopWatching clears the field, and a later watch
        // must not revive an older loop.
        var cancellation = _watch.Token;
        _ = Task.Run(() => WatchLoop(context, clock, cancellation), cancellation);
    }

    /// <summary>Reads the value stream, opening it again after the database's reconnect delay on the world's wall clock.</summary>
    private async Task WatchLoop(SynchronizationContext? context, TimeProvider clock, CancellationToken cancellation)
    {
        // Segments are escaped one by one so the slashes stay separators: "a b/c" becomes
        // "a%20b/c".
        var url = CloudBackend.Endpoint("db/" + string.Join('/', Path.Split('/').Select(Uri.EscapeDataString)) + "?watch=1");
        while (!cancellation.IsCancellationRequested)
        {
            try
            {
                // A normal return means the server ended the stream, which leads to the same delay
                // and reopening as a failure.
                await ReadStream(url, context, cancellation).ConfigureAwait(false);
            }
            catch (OperationCanceledException) when (cancellation.IsCancellationRequested)
            {
                return;
            }
            catch (Exception exception) when (exception is HttpRequestException or IOException or CloudBackendException)
            {
                Log.Warning($"The value stream of {Path} broke or did not open ({exception.Message}); it is opened again in {_database.ReconnectDelay.TotalSeconds:0.###} s.");
            }
            try
            {
                await Task.Delay(_database.ReconnectDelay, clock, cancellation).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                return;
            }
        }
    }

    private async Task ReadStream(Uri url, SynchronizationContext? context, CancellationToken cancellation)
    {
        // User and token are asked for at each opening, so a missing user only delays the watch
        // until a later attempt.
        var user = CloudBackend.Auth.CurrentUser ?? throw new CloudBackendException("no user is signed in");
        using var message = new HttpRequestMessage(HttpMethod.Get, url);
        message.Headers.Authorization = new AuthenticationHeaderValue("Bearer", await user.TokenAsync(false).ConfigureAwait(false));
        HttpResponseMessage response;
        // The timeout covers only the wait for the response headers; once open, the stream may
        // stay quiet for any length of time.
        using (var opening = CancellationTokenSource.CreateLinkedTokenSource(cancellation))
        {
            opening.CancelAfter(TimeSpan.FromSeconds(CloudBackend.RequestTimeoutSeconds));
            try
            {
                response = await PlatformHttp.Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, opening.Token)
                    .ConfigureAwait(false);
            }
            catch (OperationCanceledException) when (!cancellation.IsCancellationRequested)
            {
                // Rethrown as another type so that WatchLoop retries.
                throw new CloudBackendException($"the value stream of {Path} did not open in time");
            }
        }
        using var answer = response;
        response.EnsureSuccessStatusCode();
        using var reader = new StreamReader(await response.Content.ReadAsStreamAsync(cancellation).ConfigureAwait(false));
        while (await reader.ReadLineAsync(cancellation).ConfigureAwait(false) is { } line)
        {
            const string dataPrefix = "data: ";
            if (line.StartsWith(dataPrefix, StringComparison.Ordinal))
            {
                Raise(context, new DataSnapshot(Path, line[dataPrefix.Length..]), cancellation);
            }
        }
    }

    private void Raise(SynchronizationContext? context, DataSnapshot snapshot, CancellationToken cancellation)
    {
        void Notify()
        {
            // Checked on delivery, since the watch may have stopped after the value was posted.
            if (!cancellation.IsCancellationRequested)
            {
                _valueChanged?.Invoke(this, new ValueChangedEventArgs(snapshot));
            }
        }

        if (context is null)
        {
            Notify();
        }
        else
        {
            context.Post(_ => Notify(), null);
        }
    }
}
