using System.Collections;
using Brightline.Platform;
using Brightline.Platform.UI;

namespace Brightline.Game.Shell;

/// <summary>
/// The loading screen: loads the game scene in the background with its activation held while the
/// bar fills at a paced rate, and lets the game scene in only once the bar is full and the scene is
/// ready, so the screen shows for a minimum time on any machine.
/// </summary>
public sealed class LoadSceneScript : Behaviour
{
    public ProgressBar? _progressBar;
    public string _firstGameSceneName = "GameScene";

    private const float _period1 = 0.1f;
    private const float _period2 = 0.6f;
    private const float speed1 = 0.1f;
    private const float speed2 = 0.2f;
    private const float speed3 = 0.3f;

    private SceneLoadOperation? async;
    private bool gameSceneLoaded;
    private float _amount;

    /// <summary>The paced progress; may pass 1 slightly.</summary>
    public float Amount => _amount;

    public bool GameSceneLoaded => gameSceneLoaded;

    protected override void Start()
    {
        StartCoroutine(LoadSceneExecute(_firstGameSceneName));
    }

    private IEnumerator LoadSceneExecute(string sceneName)
    {
        yield return new WaitForSeconds(0.1f);
        if (!Engine.Scenes.IsRegistered(sceneName))
        {
            // Nothing to wait for: the bar would fill and stay full for ever.
            Log($"LoadSceneScript: there is no scene named '{sceneName}' to load");
            yield break;
        }
        async = Engine.Scenes.LoadSceneAsync(sceneName, allowSceneActivation: false);
        while (async.Progress < 0.9f) yield return null;
        yield return new WaitForSeconds(0.1f);
        gameSceneLoaded = true;
    }

    protected override void Update()
    {
        if (_progressBar.IsAlive()) _progressBar.FillAmount = Math.Min(_amount, 1f);
        if (_amount >= 1f && gameSceneLoaded && async is not null) async.AllowSceneActivation = true;

        float rate = _amount < _period1 ? speed1 : _amount < _period2 ? speed2 : _amount < 1f ? speed3 : 0f;
        _amount += Time.DeltaTime * rate;
    }
}
