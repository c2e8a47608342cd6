using System.Globalization;
using Brightline.Game.State;
using Brightline.Platform;
using Brightline.Platform.Logging;
using Brightline.Platform.Reactive;
using Brightline.Platform.Resources;
using Brightline.Platform.UI;
using R3;

namespace Brightline.Game.Rewards;

/// <summary>
/// The pen skins: the list in gift order, which are unlocked, which one is selected. Both are saved
/// at every change and pushed to listeners; the selected skin's pen picture and line go on the drawer.
/// </summary>
public sealed class SkinImageSetter : Behaviour
{
    /// <summary>Where an unlock table that could not be read is kept, so a later version may still recover it.</summary>
    public const string UnreadableSuffix = ".unreadable";

    public string _unlockStatePrefsKey = "PenSkinUnlockStates";
    public string _selectedIndexPrefsKey = "PenSkinSelectedId";
    public List<SkinImageSet> _skinSets = [];

    /// <summary>The pen shown while drawing and the picture on the collection button.</summary>
    public Image? _targetSkin;
    public Image? _collectionSkinBtnImage;

    /// <summary>The drawn line: it takes the selected skin's colour and width.</summary>
    public LineRenderer? _targetLine;

    [NonSerialized] private readonly Dictionary<int, SkinImageSet> _skinSetDic = [];
    [NonSerialized] private readonly ObservableValue<int> _selected = new();
    [NonSerialized] private readonly ObservableValue<Dictionary<int, bool>?> _unlockStateDic = new(null);

    public List<SkinImageSet> SkinSetList => _skinSets;
    public IReadOnlyDictionary<int, SkinImageSet> SkinSetDic => _skinSetDic;
    public int SelectedSkinId => _selected.Value;
    public SkinImageSet SelectedSkin => _skinSetDic[_selected.Value];
    public Dictionary<int, bool> UnlockedStates => _unlockStateDic.Value ?? [];

    /// <summary>The earliest locked skin of the list; none when every listed skin is unlocked.</summary>
    public SkinImageSet? NextSkin
    {
        get
        {
            var states = UnlockedStates;
            foreach (var skin in _skinSets)
                if (!states.TryGetValue(skin.Id, out bool unlocked) || !unlocked) return skin;
            return null;
        }
    }

    public Observable<int> OnSelectedIdChanged => _selected;
    public Observable<SkinImageSet> OnSelectedSkinChanged => _selected.Select(id => _skinSetDic[id]);
    public Observable<Dictionary<int, bool>> OnUnlockedStatesChanged => _unlockStateDic.Where(static m => m is not null).Select(static m => m!);
    public Observable<SkinImageSet?> OnNextSkinChanged => OnUnlockedStatesChanged.Select(_ => NextSkin);

    /// <summary>
    /// True when every skin of the list is unlocked. Saved entries of skins no longer listed count
    /// for nothing: otherwise the flow would wait for a gift that no listed skin can be.
    /// </summary>
    public bool IsUnlockCompleted() => NextSkin is null;

    /// <summary>Installs a copy of the table with the skin unlocked; listeners hear of it even when it already was.</summary>
    public void Unlock(int skinId)
    {
        var copy = new Dictionary<int, bool>(UnlockedStates) { [skinId] = true };
        _unlockStateDic.Value = copy;
    }

    public void Select(int skinId)
    {
        if (!_skinSetDic.ContainsKey(skinId))
        {
            Debug.LogWarning($"SkinImageSetter: skin {skinId.ToString(CultureInfo.InvariantCulture)} is not in the list; the selection stays {_selected.Value.ToString(CultureInfo.InvariantCulture)}");
            return;
        }
        _selected.Value = skinId;
    }

    protected override void Awake()
    {
        if (_skinSets.Count == 0)
        {
            Debug.LogError("SkinImageSetter: the skin list is empty; pens keep their built-in look");
            return;
        }
        var store = Prefs.Store;

        int first = _skinSets[0].Id;
        var fresh = new Dictionary<int, bool>();
        foreach (var skin in _skinSets)
        {
            fresh[skin.Id] = false;
            _skinSetDic[skin.Id] = skin;
        }
        fresh[first] = true;

        int selected = store.GetInt(_selectedIndexPrefsKey, first);
        if (!_skinSetDic.ContainsKey(selected))
        {
            Debug.LogWarning($"SkinImageSetter: the pen {selected.ToString(CultureInfo.InvariantCulture)} saved under \"{_selectedIndexPrefsKey}\" is not in the list; the first pen is used");
            selected = first;
        }
        _selected.Value = selected;

        var loaded = LoadStates(fresh);
        foreach (var (id, state) in fresh)
            if (!loaded.ContainsKey(id)) loaded.Add(id, state);
        _unlockStateDic.Value = loaded;

        _selected.Subscribe(ApplySelected).AddTo(this);
        OnUnlockedStatesChanged.Subscribe(map => PrefsUtility.SaveDict(_unlockStatePrefsKey, map)).AddTo(this);
        // The gift bar shows the next gift's picture; it decodes before the frame that shows it.
        OnNextSkinChanged.Subscribe(static next => next?.PrefetchGiftPage()).AddTo(this);
    }

    /// <summary>
    /// The gift picture the gift bar will open with for the saved pens, read before the pens are
    /// built (the loading screen decodes it ahead); null when it cannot be told.
    /// </summary>
    public static string? FirstGiftPagePath(ResourceStore resources, string unlockStatePrefsKey = "PenSkinUnlockStates")
    {
        var (skins, _) = SkinList.Load(resources);
        Dictionary<int, bool> saved;
        try
        {
            saved = PrefsUtility.LoadDict(unlockStatePrefsKey, []);
        }
        catch (PrefsFormatException)
        {
            return null; // said when the pens are built
        }
        // The first pen is everyone's from the start.
        for (int i = 1; i < skins.Count; i++)
            if (!saved.TryGetValue(skins[i].Id, out bool unlocked) || !unlocked) return skins[i].GiftPageSpritePath;
        return null;
    }

    private Dictionary<int, bool> LoadStates(Dictionary<int, bool> fresh)
    {
        try
        {
            var loaded = PrefsUtility.LoadDict(_unlockStatePrefsKey, fresh);
            // A copy, so the fresh table stays ours whether or not something was saved.
            return new Dictionary<int, bool>(loaded);
        }
        catch (PrefsFormatException e)
        {
            string backup = KeepUnreadable();
            Debug.LogError($"SkinImageSetter: the pen table saved under \"{_unlockStatePrefsKey}\" cannot be read ({e.Message}); it is kept under \"{backup}\" and the pens start afresh");
            return new Dictionary<int, bool>(fresh);
        }
    }

    private string KeepUnreadable()
    {
        var store = Prefs.Store;
        string text = store.GetString(_unlockStatePrefsKey);
        string backup = _unlockStatePrefsKey + UnreadableSuffix;
        for (int n = 2; store.HasKey(backup) && store.GetString(backup) != text; n++)
            backup = _unlockStatePrefsKey + UnreadableSuffix + "." + n.ToString(CultureInfo.InvariantCulture);
        store.SetString(backup, text);
        return backup;
    }

    private void ApplySelected(int id)
    {
        Prefs.Store.SetInt(_selectedIndexPrefsKey, id);
        var skin = _skinSetDic[id];
        var pen = skin.Applyed;
        if (_targetSkin.IsAlive())
        {
            _targetSkin.Sprite = pen;
            _targetSkin.Enabled = pen is not null;
            _targetSkin.Transform.Pivot = skin.TipPivot;
        }
        if (_collectionSkinBtnImage.IsAlive())
        {
            _collectionSkinBtnImage.Sprite = pen;
            _collectionSkinBtnImage.Enabled = pen is not null;
        }
        if (_targetLine.IsAlive())
        {
            _targetLine.Color = skin.LineColor;
            _targetLine.Width = skin.LineWidth;
        }
    }
}
