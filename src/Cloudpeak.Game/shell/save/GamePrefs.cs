using System.Globalization;
using System.Text;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Game.Shell;

/// <summary>
/// The only way the game reaches the save. Every value is text in the platform store; this adds
/// per-run caches (each key is read from the store at most once), the fixed encodings of numbers,
/// lists and dictionaries, and the persisted key list that lets the whole save travel as one text
/// (the file string) to the cloud and back.
/// </summary>
public static class GamePrefs
{
    private const string KeyListKey = "keyList";
    private const NumberStyles IntegerStyle = NumberStyles.AllowLeadingSign;
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    private static readonly RunState<PrefsState> State = new(() => new PrefsState());

    private static PrefsState S => State.Value;

    /// <summary>A flush is wanted; the frame loop flushes and clears it in its next frame.</summary>
    public static bool needSave
    {
        get => S.NeedSave;
        set => S.NeedSave = value;
    }

    /// <summary>The save was wiped or replaced for good in this run: every later write is dropped.</summary>
    public static bool isDelete
    {
        get => S.IsDelete;
        set => S.IsDelete = value;
    }

    /// <summary>The persisted form of the key set as held in memory ("|a|b|c").</summary>
    public static string keyList
    {
        get
        {
            var s = S;
            return s.KeyListCache ??= s.KeyList.ToString();
        }
    }

    public static string GetString(string key, string defaultValue)
    {
        WritePending(key);
        var cache = S.StringTempDic;
        if (!cache.TryGetValue(key, out var value))
        {
            value = Platform.Prefs.GetString(key, defaultValue);
            cache[key] = value;
        }

        return value;
    }

    public static void SetString(string key, string value)
    {
        if (S.IsDelete)
        {
            return;
        }

        S.Pending.Remove(key);
        S.PendingLongs.Remove(key);
        AddKey(key);
        S.StringTempDic[key] = value;
        Platform.Prefs.SetString(key, value);
    }

    public static int GetInt(string key, int defaultValue)
    {
        WritePending(key);
        var cache = S.IntTempDic;
        if (!cache.TryGetValue(key, out var value))
        {
            value = ParseInt(key, GetString(key, defaultValue.ToString(Invariant)));
            cache[key] = value;
        }

        return value;
    }

    public static void SetInt(string key, int value)
    {
        if (S.IsDelete)
        {
            return;
        }

        S.IntTempDic[key] = value;
        SetString(key, value.ToString(Invariant));
    }

    public static long GetLong(string key, long defaultValue)
    {
        if (TryGetHeldLong(key, out var held))
        {
            return held;
        }

        WritePending(key);
        var cache = S.LongTempDic;
        if (!cache.TryGetValue(key, out var value))
        {
            value = ParseLong(key, GetString(key, defaultValue.ToString(Invariant)));
            cache[key] = value;
        }

        return value;
    }

    public static void SetLong(string key, long value)
    {
        if (S.IsDelete)
        {
            return;
        }

        S.LongTempDic[key] = value;
        SetString(key, value.ToString(Invariant));
    }

    /// <summary>
    /// Stores a number that changes every second (the currencies the sect yields, the last running
    /// second, the time counter). It reads back at once as any value does, but its text is made and
    /// handed to the store only at the next flush (<see cref="WritePending"/>), the point where the
    /// store commits anyway: a second of idle play then makes no garbage.
    /// </summary>
    public static void SetLongAtFlush(string key, long value)
    {
        var s = S;
        if (s.IsDelete)
        {
            return;
        }

        s.Pending.Remove(key);
        s.LongTempDic[key] = value;
        if (s.PendingLongs.Add(key))
        {
            AddKey(key);
        }
    }

    /// <summary>The number under key while <see cref="SetLongAtFlush"/> holds its text back.</summary>
    public static bool TryGetHeldLong(string key, out long value)
    {
        var s = S;
        if (s.PendingLongs.Contains(key))
        {
            value = s.LongTempDic[key];
            return true;
        }

        value = 0;
        return false;
    }

    /// <summary>The numbers stored under key; pieces that are not whole numbers are skipped.</summary>
    public static List<long> GetList(string key) => ParseList(GetString(key, string.Empty));

    public static void SetList(string key, IEnumerable<long> list) => SetString(key, JoinList(list));

    public static List<List<long>> GetList2(string key)
    {
        var result = new List<List<long>>();
        foreach (var piece in GetString(key, string.Empty).Split('='))
        {
            var inner = ParseList(piece);
            if (inner.Count > 0)
            {
                result.Add(inner);
            }
        }

        return result;
    }

    public static void SetList2(string key, IEnumerable<IEnumerable<long>> lists) =>
        SetString(key, string.Join("=", lists.Select(JoinList)));

    /// <summary>
    /// A new dictionary from the "k-v,k-v" text under key. Malformed entries are skipped; with
    /// <paramref name="isGoodId"/> an entry whose key is not in the goods table is dropped too.
    /// </summary>
    public static Dictionary<long, long> GetDictionary(string key, bool isGoodId)
    {
        var result = new Dictionary<long, long>();
        var text = GetString(key, string.Empty);
        if (text.Length == 0)
        {
            return result;
        }

        foreach (var piece in text.Split(','))
        {
            var parts = piece.Split('-');
            if (parts.Length != 2
                || !long.TryParse(parts[0], IntegerStyle, Invariant, out var id)
                || !long.TryParse(parts[1], IntegerStyle, Invariant, out var count))
            {
                continue;
            }

            if (isGoodId && !IsGoodsId(id))
            {
                continue;
            }

            result[id] = count;
        }

        return result;
    }

    public static void SetDictionary(string key, IEnumerable<KeyValuePair<long, long>> dictionary) =>
        SetString(key, EncodeDictionary(dictionary));

    /// <summary>The stored form of a dictionary: "5-2,1001-10", in its own order.</summary>
    public static string EncodeDictionary(IEnumerable<KeyValuePair<long, long>> dictionary)
    {
        var text = new StringBuilder();
        foreach (var (id, count) in dictionary)
        {
            if (text.Length > 0)
            {
                text.Append(',');
            }

            text.Append(id.ToString(Invariant)).Append('-').Append(count.ToString(Invariant));
        }

        return text.ToString();
    }

    public static bool HasKey(string key)
    {
        InitKey();
        return S.KeyDic!.Contains(key);
    }

    /// <summary>
    /// Forgets a key for this run. The caches and the persisted key list keep it, so after a restart
    /// the key is back in the key set with no stored value; only past day keys are deleted this way.
    /// </summary>
    public static void DeleteKey(string key)
    {
        if (S.IsDelete)
        {
            return;
        }

        S.Pending.Remove(key);
        S.PendingLongs.Remove(key);
        InitKey();
        if (S.KeyDic!.Remove(key))
        {
            Platform.Prefs.DeleteKey(key);
        }
    }

    /// <summary>
    /// Adds a key to the key set. The list grows in place and is written to the store once, at
    /// the next flush (<see cref="WritePending"/>): a save with thousands of keys would otherwise
    /// copy and rewrite the whole list for each new key.
    /// </summary>
    public static void AddKey(string key)
    {
        InitKey();
        var s = S;
        if (s.KeyDic!.Add(key))
        {
            s.KeyList.Append('|').Append(key);
            s.KeyListCache = null;
            s.KeyListDirty = true;
        }
    }

    /// <summary>
    /// Writes to the store what is held back until a flush: values set inside a
    /// <see cref="HoldWrites"/> scope, then the key list. Every flush of the save runs it first.
    /// </summary>
    public static void WritePending()
    {
        var s = State.Current;
        if (s == null || s.IsDelete)
        {
            return;
        }

        WriteHeldValues(s);
        foreach (var key in s.PendingLongs)
        {
            WriteLong(s, key);
        }

        s.PendingLongs.Clear();

        if (s.KeyListDirty)
        {
            s.KeyListDirty = false;
            Platform.Prefs.SetString(KeyListKey, keyList);
        }
    }

    /// <summary>Loads the key set from the persisted key list, once per run (and after a wipe).</summary>
    public static void InitKey()
    {
        var s = S;
        if (s.KeyDic != null)
        {
            return;
        }

        s.KeyDic = new OrderedKeySet();
        var stored = Platform.Prefs.GetString(KeyListKey, string.Empty);
        s.KeyList.Clear().Append(stored);
        s.KeyListCache = stored;
        s.KeyListDirty = false;
        foreach (var piece in stored.Split('|'))
        {
            if (piece.Length > 0)
            {
                s.KeyDic.Add(piece);
            }
        }
    }

    /// <summary>Rewrites the persisted key list from the key set, dropping deleted and repeated keys.</summary>
    public static void SaveKeyList()
    {
        if (S.IsDelete)
        {
            return;
        }

        InitKey();
        var s = S;
        s.KeyList.Clear();
        foreach (var key in s.KeyDic!)
        {
            s.KeyList.Append('|').Append(key);
        }

        s.KeyListCache = null;
        s.KeyListDirty = false;
        Platform.Prefs.SetString(KeyListKey, keyList);
    }

    /// <summary>The whole save as "key#value@key#value", in the order the keys were first written.</summary>
    public static string GetFileString()
    {
        WritePending();
        InitKey();
        var keys = S.KeyDic!;
        var text = new StringBuilder(keys.Count * 24);
        foreach (var key in keys)
        {
            if (text.Length > 0)
            {
                text.Append('@');
            }

            text.Append(key).Append('#').Append(GetString(key, string.Empty));
        }

        return text.ToString();
    }

    /// <summary>
    /// Replaces the whole save with the one in <paramref name="fileStr"/> and waits until it is
    /// durable. Pieces without exactly one "#" are skipped. A text that would damage the save
    /// (see <see cref="FileStringProblem"/>) changes nothing: the reason is logged and false returned.
    /// </summary>
    public static bool WriteFileString(string fileStr)
    {
        var problem = FileStringProblem(fileStr);
        if (problem != null)
        {
            Platform.Log.LogError("The save text was not imported, nothing was changed: " + problem);
            return false;
        }

        DeleteAll();
        foreach (var piece in fileStr.Split('@'))
        {
            var parts = piece.Split('#');
            if (parts.Length == 2)
            {
                SetString(parts[0], parts[1]);
            }
        }

        SaveAndWait();
        return true;
    }

    /// <summary>
    /// Why <paramref name="fileStr"/> cannot become the save, or null when it can: an empty text, a
    /// key that is empty, holds "|" (the key list's separator) or is "keyList" itself, text the save
    /// file cannot keep as it is (U+0000, a lone surrogate), or a player id or creation time that is
    /// not a whole number.
    /// </summary>
    public static string? FileStringProblem(string fileStr)
    {
        if (fileStr.Length == 0)
        {
            return "the text is empty.";
        }

        foreach (var piece in fileStr.Split('@'))
        {
            var parts = piece.Split('#');
            if (parts.Length != 2)
            {
                continue;
            }

            var (key, value) = (parts[0], parts[1]);
            if (key.Length == 0)
            {
                return "a value has an empty key.";
            }

            if (key == KeyListKey || key.Contains('|'))
            {
                return $"the key \"{key}\" is not allowed in a save.";
            }

            if (!IsStorableText(key) || !IsStorableText(value))
            {
                return $"the key \"{Printable(key)}\" or its value holds a character the save cannot keep (U+0000 or a lone surrogate).";
            }

            if (key is "userId" or "createTime" && !long.TryParse(value, IntegerStyle, Invariant, out _))
            {
                return $"\"{key}\" holds \"{value}\", which is not a whole number.";
            }
        }

        return null;
    }

    // A NUL cuts the text short in the save file, and a lone surrogate comes back as U+FFFD.
    private static bool IsStorableText(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\0' || char.IsLowSurrogate(c))
            {
                return false;
            }

            if (char.IsHighSurrogate(c))
            {
                if (i + 1 >= text.Length || !char.IsLowSurrogate(text[i + 1]))
                {
                    return false;
                }

                i++;
            }
        }

        return true;
    }

    private static string Printable(string key) => key.Replace("\0", "\\0", StringComparison.Ordinal);

    /// <summary>The count stored under key inside a file string (not the store); 0 when absent.</summary>
    public static int GetGameClondTimes(string fileStr, string key)
    {
        foreach (var piece in fileStr.Split('@'))
        {
            var parts = piece.Split('#');
            if (parts.Length == 2 && parts[0] == key)
            {
                return ParseInt(key, parts[1]);
            }
        }

        return 0;
    }

    /// <summary>
    /// The file string with the count under key raised by one (appended as 1 when absent).
    /// Malformed pieces are dropped from the result.
    /// </summary>
    public static string AddGameClondTimes(string fileStr, string key)
    {
        var text = new StringBuilder(fileStr.Length + key.Length + 4);
        var found = false;
        foreach (var piece in fileStr.Split('@'))
        {
            var parts = piece.Split('#');
            if (parts.Length != 2)
            {
                continue;
            }

            var value = parts[1];
            if (!found && parts[0] == key)
            {
                found = true;
                value = (ParseInt(key, value) + 1).ToString(Invariant);
            }

            text.Append(parts[0]).Append('#').Append(value).Append('@');
        }

        if (found)
        {
            text.Length--;
        }
        else
        {
            text.Append(key).Append("#1");
        }

        return text.ToString();
    }

    /// <summary>Empties the save, the key set and every cache. The wipe flags are left alone.</summary>
    public static void DeleteAll()
    {
        var s = S;
        s.KeyDic = null;
        s.KeyList.Clear();
        s.KeyListCache = null;
        s.KeyListDirty = false;
        s.IntTempDic.Clear();
        s.LongTempDic.Clear();
        s.StringTempDic.Clear();
        s.Pending.Clear();
        s.PendingLongs.Clear();
        Platform.Prefs.DeleteAll();
    }

    /// <summary>Writes what is held back (<see cref="WritePending"/>), then asks the store to commit; does not hold up the frame.</summary>
    public static void Save()
    {
        WritePending();
        Platform.Prefs.Flush();
    }

    /// <summary>Commits the pending writes and returns once they are durable (quit, wipe, restore).</summary>
    public static void SaveAndWait()
    {
        WritePending();
        Platform.Prefs.FlushAndWait();
    }

    /// <summary>
    /// Stores the value of <paramref name="key"/>, computed by <paramref name="value"/>. Outside
    /// <see cref="HoldWrites"/> it is written at once; inside, it is computed once when the
    /// outermost hold ends (or earlier, when the key is read or the save flushed), so a value changed
    /// many times in one go (a bag taking a 500-pair reward) is encoded once. The key takes its place
    /// in the key list now, as a plain write would.
    /// </summary>
    public static void SetLater(string key, Func<string> value)
    {
        var s = S;
        if (s.IsDelete)
        {
            return;
        }

        if (s.Holds == 0)
        {
            SetString(key, value());
            return;
        }

        AddKey(key);
        s.PendingLongs.Remove(key);
        s.Pending[key] = value;
    }

    /// <summary>
    /// Holds back the writes made through <see cref="SetLater"/> until the returned scope ends:
    /// <c>using (GamePrefs.HoldWrites()) { … }</c>. Every value set later reaches the store by the end of the
    /// scope, so whoever flushes the store afterwards finds everything.
    /// </summary>
    public static WriteHold HoldWrites()
    {
        S.Holds++;
        return new WriteHold(S);
    }

    private static void WritePending(string key)
    {
        var s = S;
        if (s.Pending.Remove(key, out var value))
        {
            SetString(key, value());
        }
        else if (s.PendingLongs.Remove(key))
        {
            WriteLong(s, key);
        }
    }

    // The text of a number held back by SetLongAtFlush; its key is in the key set already.
    // The values set through SetLater while writes were held, each encoded once.
    private static void WriteHeldValues(PrefsState s)
    {
        while (s.Pending.Count > 0)
        {
            var (key, value) = s.Pending.First();
            s.Pending.Remove(key);
            SetString(key, value());
        }
    }

    private static void WriteLong(PrefsState s, string key)
    {
        var text = s.LongTempDic[key].ToString(Invariant);
        s.StringTempDic[key] = text;
        Platform.Prefs.SetString(key, text);
    }

    /// <summary>
    /// Wipes the save for good: only the player's id survives, the commit is waited for, later writes
    /// of this run are dropped, and the app quits so the next start is a first run.
    /// </summary>
    public static void WipeSaveAndQuit()
    {
        var userId = GetLong("userId", 0);
        DeleteAll();
        SetLong("userId", userId);
        SaveAndWait();
        isDelete = true;
        Platform.Device.Quit();
    }

    /// <summary>
    /// Replaces the whole save with <paramref name="fileStr"/> (a restored copy) and quits, so the
    /// next start reads it. The timers stop first and every later write of this run is dropped: the
    /// state still in memory (the currencies an idle second would pay) never reaches the new save.
    /// A text that would damage the save changes nothing and returns false.
    /// </summary>
    public static bool ReplaceSaveAndQuit(string fileStr)
    {
        var timers = TimerManager.Instance;
        var wasStopped = timers.isStop;
        timers.isStop = true;
        if (!WriteFileString(fileStr))
        {
            timers.isStop = wasStopped;
            return false;
        }

        isDelete = true;
        Platform.Device.Quit();
        return true;
    }

    private static bool IsGoodsId(long id) => data_goods.Instance.getCfg(id) != null;

    private static int ParseInt(string key, string text)
    {
        if (int.TryParse(text, IntegerStyle, Invariant, out var value))
        {
            return value;
        }

        throw NotANumber(key, text, "a 32-bit");
    }

    private static long ParseLong(string key, string text)
    {
        if (long.TryParse(text, IntegerStyle, Invariant, out var value))
        {
            return value;
        }

        throw NotANumber(key, text, "a 64-bit");
    }

    private static FormatException NotANumber(string key, string text, string kind)
    {
        var message = $"Save key \"{key}\" holds \"{text}\", which is not {kind} whole number.";
        Platform.Log.LogError(message);
        return new FormatException(message);
    }

    private static List<long> ParseList(string text)
    {
        var result = new List<long>();
        if (text.Length == 0)
        {
            return result;
        }

        foreach (var piece in text.Split(','))
        {
            if (long.TryParse(piece, IntegerStyle, Invariant, out var value))
            {
                result.Add(value);
            }
        }

        return result;
    }

    private static string JoinList(IEnumerable<long> list) =>
        string.Join(",", list.Select(value => value.ToString(Invariant)));

    internal sealed class PrefsState
    {
        public bool NeedSave;
        public bool IsDelete;
        public OrderedKeySet? KeyDic;
        public readonly StringBuilder KeyList = new();
        public string? KeyListCache;
        public bool KeyListDirty;
        public readonly Dictionary<string, int> IntTempDic = new();
        public readonly Dictionary<string, long> LongTempDic = new();
        public readonly Dictionary<string, string> StringTempDic = new();
        public readonly Dictionary<string, Func<string>> Pending = new();
        public readonly HashSet<string> PendingLongs = new();
        public int Holds;
    }

    /// <summary>The scope of <see cref="HoldWrites"/>; ending the outermost one writes what was held back.</summary>
    public readonly struct WriteHold : IDisposable
    {
        private readonly PrefsState? held;

        internal WriteHold(PrefsState held)
        {
            this.held = held;
        }

        public void Dispose()
        {
            // A test reset in between replaced the state: nothing of the old one is written. The
            // numbers held to the flush and the key list wait for the flush, as they would unheld.
            if (held != null && ReferenceEquals(held, State.Current) && --held.Holds == 0)
            {
                WriteHeldValues(held);
            }
        }
    }
}
