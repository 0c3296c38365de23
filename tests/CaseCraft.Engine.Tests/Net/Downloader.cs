/*
 * Starts a coroutine that yields the wait from Send, so the frame is noted only once that wait is
 * over, while Update counts the frames that pass until then.
 */
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Net;

namespace CaseCraft.Engine.Tests.Net;

/// <summary>A behaviour whose routine sends one download and notes the frame it resumed in.</summary>
internal sealed class Downloader : Behaviour
{
    public HttpDownload? Download;
    public long ResumedInFrame;
    public int FramesWhileWaiting;
    /// <summary>
    /// Zero stands for "not yet", so the routine must resume in a frame numbered above zero.
    /// </summary>
    public bool Resumed => ResumedInFrame > 0;

    public void Fetch(HttpDownload download)
    {
        Download = download;
        StartCoroutine(Run(download));
    }

    protected internal override void Update()
    {
        if (Download != null && !Resumed) FramesWhileWaiting++;
    }

    private IEnumerator<Wait> Run(HttpDownload download)
    {
        yield return download.Send();
        ResumedInFrame = Time.frameCount;
    }
}
