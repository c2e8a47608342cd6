using System.Globalization;
using Brightline.Game.State;
using Brightline.Platform.Logging;
using Brightline.Platform.Reactive;
using R3;

namespace Brightline.Game.Rewards;

/// <summary>A stand-alone saved list of unlocked collection items: decimal ids joined with ",".</summary>
public sealed class CollectionSkinUnlockedList : SingletonComponent<CollectionSkinUnlockedList>
{
    public const string keyFoot = "_UNLOCKED";

    public string _junleKey = "SKIN_CHARACTER";
    public string _defaultUnlockedListString = "0";

    private ObservableList<int> _UnlockedItemsRP = new();

    public string Key => _junleKey + keyFoot;

    public List<int> Value => [.. _UnlockedItemsRP];

    public Observable<int> OnAdd => _UnlockedItemsRP.ObserveAdd();

    public void Add(int id)
    {
        if (!_UnlockedItemsRP.Contains(id)) _UnlockedItemsRP.Add(id);
    }

    /// <summary>
    /// The saved ids. A piece that is not a decimal id is left out with an error, and the text as
    /// saved is kept under a second key, since the next addition rewrites the list without it.
    /// </summary>
    public List<int> Read()
    {
        var store = Prefs.Store;
        string text = store.GetString(Key, _defaultUnlockedListString);
        var ids = new List<int>();
        if (text.Length == 0) return ids;
        bool damaged = false;
        foreach (var piece in text.Split(','))
        {
            if (int.TryParse(piece, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int id)) ids.Add(id);
            else damaged = true;
        }
        if (damaged)
        {
            string backup = Key + SkinImageSetter.UnreadableSuffix;
            store.SetString(backup, text);
            Debug.LogError($"CollectionSkinUnlockedList: \"{text}\" under \"{Key}\" is not a list of ids; the readable ids are kept and the text is saved under \"{backup}\"");
        }
        return ids;
    }

    public void Write() => Prefs.Store.SetString(Key, string.Join(',', _UnlockedItemsRP));

    protected override void Start()
    {
        _UnlockedItemsRP = new ObservableList<int>();
        foreach (int id in Read()) _UnlockedItemsRP.Add(id);
        _UnlockedItemsRP.ObserveAdd().Subscribe(_ => Write()).AddTo(this);
    }
}
