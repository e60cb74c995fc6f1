using System.Collections;
using GameCore;

namespace CompressHelper;

/// <summary>Fetches an archive by URL, unpacks it on another thread, reports on the bus and destroys its object.</summary>
public class UnZipHelper : Behaviour
{
    private string m_srcZip = "";
    private string m_outPath = "";
    private GameObject? m_self;

    public UNZIPSTATE m_State { get; private set; }

    protected virtual Uncompress Unpacker => new(progress: true);

    public static UnZipHelper Create(string srcZip, string outPath) => Create<UnZipHelper>(srcZip, outPath);

    public void Init(string srcZip, string outPath, GameObject self) =>
        (m_srcZip, m_outPath, m_self) = (srcZip, outPath, self);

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
            StartRoutine(FetchAndUnpack());
    }

    private IEnumerator FetchAndUnpack()
    {
        m_State = UNZIPSTATE.eLoadingFile;
        var fetch = UrlRequest.Read(m_srcZip);
        yield return fetch;

        if (fetch.Error is { } error)
        {
            EngineLog.Error("Unzip Error" + error);
            m_State = UNZIPSTATE.eCompleteLoadError;
        }
        else
        {
            m_State = UNZIPSTATE.eUnZipping;
            Task<bool> unpacking = Task.Run(() => Unpacker.UnZip(m_srcZip, m_outPath, new MemoryStream(fetch.Bytes)));
            yield return Wait.Until(() => unpacking.IsCompleted);
            m_State = unpacking.Result ? UNZIPSTATE.eCompleteOK : UNZIPSTATE.eCompleteUnZipError;
        }

        SendComplete([(int)m_State, m_srcZip]);
        Destroy(m_self);
    }
}
