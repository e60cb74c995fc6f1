using CorvidCommon;

namespace UpdateSystem;

/// <summary>Plain HTTP requests, each with an id to cancel it by. A callback gets the text, and null or an error. It lives on "#Loaders".</summary>
public sealed class WWWRequest : SharedSingletonBehaviour<WWWRequest>
{
    private readonly Dictionary<int, UrlRequest> m_Requests = [];
    private int m_guid;

    public static bool enableLog { get; set; }

    /// <summary>Turns names and values, given in turn, into form fields.</summary>
    /// <exception cref="ArgumentException">A value is missing, or a name is repeated.</exception>
    public static Dictionary<string, string> ToFields(string[] pairs) =>
        pairs.Length % 2 == 0
            ? pairs.Chunk(2).ToDictionary(pair => pair[0], pair => pair[1])
            : throw new ArgumentException($"The form field '{pairs[^1]}' has no value.");

    public int HttpGetRequest(string url, Action<string?, string?>? callback) =>
        Track(
            UrlRequest.Get(url, UpdateDefines.webRequestTimeout, longestBytes: UpdateDefines.LongestTextAnswerBytes),
            $"CorvidWebRequest.Get url={url}",
            Judge,
            callback
        );

    public int HttpPostRequest(
        string url,
        IReadOnlyDictionary<string, string>? postData,
        Action<string?, string?>? callback
    )
    {
        var form = new WebForm();
        postData ??= new Dictionary<string, string>();
        foreach ((string name, string value) in postData)
            form.AddField(name, value);

        // Forms carry passwords and tokens, so only the fields' names are logged.
        return Track(
            UrlRequest.Post(url, form, UpdateDefines.webRequestTimeout, UpdateDefines.LongestTextAnswerBytes),
            $"CorvidWebRequest.Post url={url} form={string.Join('&', postData.Keys)}",
            Judge,
            (text, error) =>
            {
                if (error is not null)
                    EngineLog.Error($"error is :{error}");
                callback?.Invoke(text, error);
            }
        );
    }

    /// <summary>A GET with no time-out, which hands over the body also after an error.</summary>
    public int WWWGet(string url, Action<string?, string?>? callback) =>
        Track(
            UrlRequest.Read(url, longestBytes: UpdateDefines.LongestTextAnswerBytes),
            $"WWW url={url}",
            static done => (done.Text, done.Error),
            callback
        );

    /// <summary>No callback comes for a cancelled request.</summary>
    public void CancelHttpRequest(int id)
    {
        if (m_Requests.Remove(id, out UrlRequest? request))
            request.Abort();
    }

    public void CancelAllHttpRequest() => m_Requests.Keys.ToList().ForEach(CancelHttpRequest);

    protected override void OnDestroyed()
    {
        CancelAllHttpRequest();
        base.OnDestroyed();
    }

    private static (string? Text, string? Error) Judge(UrlRequest done) =>
        UpdateDefines.IsCorvidWebRequestFinishOK(done, done.Url, out string? error) ? (done.Text, null) : (null, error);

    private int Track(
        UrlRequest request,
        string description,
        Func<UrlRequest, (string? Text, string? Error)> read,
        Action<string?, string?>? callback
    )
    {
        int id = ++m_guid;
        m_Requests[id] = request;
        if (enableLog)
            EngineLog.Info($"{description} begin");
        request.Completed += _ =>
        {
            if (!m_Requests.Remove(id))
                return;

            (string? text, string? error) = read(request);
            if (enableLog)
                EngineLog.Info($"{description} error={error} end");
            callback?.Invoke(text, error);
        };
        return id;
    }
}
