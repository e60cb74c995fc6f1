/*
 * Downloads an archive and unpacks it without holding up the frame loop. Create puts the helper on
 * a new object of its own, whose first frame starts Fetch, and Fetch hands the downloaded bytes to
 * a background thread. That thread leaves its outcome in m_State and then raises m_IsDone. OnFrame
 * polls that flag, sends the completion message and destroys the object.
 */
using System.Collections;
using GameCore;

namespace CompressHelper;

/// <summary>Fetches an archive by URL, unpacks it on another thread, reports on the bus and destroys its object.</summary>
public class UnZipHelper : Behaviour
{
    public UNZIPSTATE m_State;

    private string m_srcZip = "";
    private string m_outPath = "";
    private MemoryStream? m_StreamForUnzip;
    private GameObject? m_self;

    // Written by the unpacking thread after the state, so the state is complete once this reads true.
    private bool m_IsDone;

    protected virtual Uncompress Unpacker => new(progress: true);

    public static UnZipHelper Create(string srcZip, string outPath) => Create<UnZipHelper>(srcZip, outPath);

    public void Init(string srcZip, string outPath, GameObject self) =>
        (m_srcZip, m_outPath, m_self) = (srcZip, outPath, self);

    /// <summary>
    /// Unpacks on the calling thread and reads fileUrl as a local file path, with no fetch and no
    /// completion message.
    /// </summary>
    public bool UnZipFile(string fileUrl, string dir) => Unpacker.UnZip(fileUrl, dir);

    protected static T Create<T>(string srcZip, string outPath)
        where T : UnZipHelper, new()
    {
        T helper = new GameObject("UnZipHelper@" + srcZip).AddComponent<T>();
        helper.Init(srcZip, outPath, helper.GameObject);
        return helper;
    }

    protected virtual void SendComplete(object?[] arguments) =>
        MsgDispatcher.SendMessage(GlobalEventType.UNZIP_COMPLETE, arguments);

    protected override void OnFirstFrame()
    {
        if (!string.IsNullOrEmpty(m_srcZip))
            StartRoutine(Fetch());
    }

    protected override void OnFrame()
    {
        if (!Volatile.Read(ref m_IsDone))
            return;
        // Cleared before the send, so a further frame before the object is gone cannot report
        // completion twice.
        m_IsDone = false;
        SendComplete([(int)m_State, m_srcZip]);
        Destroy(m_self);
    }

    private IEnumerator Fetch()
    {
        m_State = UNZIPSTATE.eLoadingFile;
        var fetch = UrlRequest.Read(m_srcZip);
        yield return fetch;

        if (fetch.Error is { } error)
        {
            EngineLog.Error("Unzip Error" + error);
            m_State = UNZIPSTATE.eCompleteLoadError;
            m_IsDone = true;
            yield break;
        }

        m_State = UNZIPSTATE.eUnZipping;
        m_StreamForUnzip = new MemoryStream(fetch.Bytes);
        new Thread(UnpackFetched) { IsBackground = true, Name = "UnZipHelper" }.Start();
    }

    private void UnpackFetched()
    {
        // The bytes come from the stream, so m_srcZip only names the archive in progress and error
        // messages. UnZip disposes the stream.
        bool unpacked = Unpacker.UnZip(m_srcZip, m_outPath, m_StreamForUnzip);
        m_State = unpacked ? UNZIPSTATE.eCompleteOK : UNZIPSTATE.eCompleteUnZipError;
        Volatile.Write(ref m_IsDone, true);
    }
}
