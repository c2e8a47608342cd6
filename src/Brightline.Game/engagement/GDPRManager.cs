using Brightline.Game.Shell;
using Brightline.Platform;
using Brightline.Platform.Services;

namespace Brightline.Game.Engagement;

/// <summary>
/// The consent screen's controller, on the screen's own object: until the player taps OK once, the
/// listed objects stay inactive and the listed components disabled; the acceptance is saved and the
/// screen does not come back.
/// </summary>
public sealed class GDPRManager : Behaviour
{
    public const string KEY = "GDPR_OK";

    public string TermsOfUseURL = "";
    public string PrivacyPolicyURL = "";
    public bool debug;
    public List<GameObject> StopSceneObjects = [];
    public List<Behaviour> StopComponent = [];

    private IPreferenceStore Store => Engine.Services.Get<IPreferenceStore>();

    protected override void Start()
    {
        if (!Store.HasKey(KEY) || debug)
        {
            foreach (var go in StopSceneObjects)
                if (go.IsAlive()) go.SetActive(false);
            foreach (var component in StopComponent)
                if (component.IsAlive()) component.Enabled = false;
            return;
        }
        Release();
        Hide();
    }

    public void OKOnClick()
    {
        Store.SetInt(KEY, 0);
        Release();
        Hide();
    }

    /// <summary>Keeps <paramref name="go"/> inactive until consent; for the scene builder.</summary>
    public void HoldBack(GameObject go)
    {
        go.SetActive(false);
        StopSceneObjects.Add(go);
    }

    /// <summary>Keeps <paramref name="component"/> disabled until consent; for the scene builder.</summary>
    public void HoldBack(Behaviour component)
    {
        component.Enabled = false;
        StopComponent.Add(component);
    }

    public void TermsOfUseOnClick() => Open(TermsOfUseURL);

    public void PrivacyPolicyOnClick() => Open(PrivacyPolicyURL);

    private void Open(string url) => ExternalAddress.Open(Engine, url, "Consent");

    private void Release()
    {
        foreach (var go in StopSceneObjects)
            if (go.IsAlive()) go.SetActive(true);
        foreach (var component in StopComponent)
            if (component.IsAlive()) component.Enabled = true;
        ConsentStatus.For(Engine).Accept();
    }

    // Through the panel when there is one, so the panel stack forgets it too.
    private void Hide()
    {
        var panel = GetComponent<Panel>();
        if (panel.IsAlive()) panel.Close();
        else GameObject.SetActive(false);
    }
}
