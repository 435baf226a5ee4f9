using System.Collections;
using System.Globalization;
using Engine;
using Engine.UI;
using game.lobby.popups;
using kolra;
using kolra.boot;
using kolra.tracking;
using kolra.util;

namespace game.boot;

/// <summary>
/// The boot step that downloads the content under <see cref="kContentKey"/> still missing on the device: with
/// nothing missing it completes at once; otherwise it asks the player (showing the size in megabytes), downloads
/// with progress and status on the boot screen, and after a failed download measures the missing size and asks again.
/// </summary>
public sealed class ContentDownloading : BootStep
{
    public const string kContentKey = "game-content";
    public const long kMegabyte = 1_048_576;
    public const string kMegabyteFormat = "0.#";
    public const string kSizePlaceholder = "size";
    public const string kDownloadingTerm = "TXT_DOWNLOADING";

    /// <summary>The status while downloading: the label, the megabytes so far and the size.</summary>
    public const string kStatusFormat = "{0} {1:0.0} / {2} MB";

    public const string kProgressText = "content";
    public const string kAskEvent = "content_download_ask";
    public const string kDirectStartEvent = "content_download_start";
    public const string kSuccessEvent = "content_download_success";

    private const string kDisplayName = "Content download";

    /// <summary>The running download, released once it has ended.</summary>
    public ContentDownload? downloadHandle;

    public static string FormatMegabytes(long bytes) => (bytes / (double)kMegabyte).ToString(kMegabyteFormat, CultureInfo.CurrentCulture);

    public override void OnStep() => RunAsync(async () =>
    {
        await Addressables.InitializeAsync();
        await TryPreDownloadData(kContentKey, true);
    });

    public override string ToString() => kDisplayName;

    /// <summary>Measures what is missing under the key; completes when nothing is, else asks first or downloads at once.</summary>
    public async Task TryPreDownloadData(string key, bool askFirst)
    {
        var size = await Addressables.GetDownloadSizeAsync(key);
        if (size < 1)
        {
            Complete();
            return;
        }
        if (!askFirst)
        {
            TrackingManager.SendEvent(kDirectStartEvent);
            StartRoutine(DownloadContent(size, key));
            return;
        }
        TrackingManager.SendEvent(kAskEvent);
        ConfirmationPopup.ShowInfo(ScriptLocalization.TXT_ADDITIONAL_CONTENT.ToUpper(CultureInfo.CurrentCulture),
            Localization.Get(ScriptTerms.TXT_ADDITIONAL_CONTENT_DESC, (kSizePlaceholder, FormatMegabytes(size))),
            ScriptLocalization.TXT_OK, () => StartRoutine(DownloadContent(size, key)));
    }

    /// <summary>Downloads, reporting progress and status each frame; then completes, or asks again after a failure.</summary>
    public IEnumerator DownloadContent(long size, string key)
    {
        var sizeText = FormatMegabytes(size);
        var label = TextHelpers.Translate(kDownloadingTerm, false);
        var download = downloadHandle = Addressables.DownloadDependenciesAsync(key);
        while (!download.IsDone)
        {
            onProgressUpdate(download.PercentComplete, kProgressText);
            onStatusUpdate(string.Format(CultureInfo.CurrentCulture, kStatusFormat, label, download.DownloadedBytes / (double)kMegabyte, sizeText));
            yield return null;
        }
        var succeeded = download.Succeeded;
        download.Release();
        downloadHandle = null;
        if (succeeded)
        {
            TrackingManager.SendEvent(kSuccessEvent);
            Complete();
        }
        else
        {
            RunAsync(() => TryPreDownloadData(key, true));
        }
    }
}
