using Brightline.Platform.Logging;

namespace Brightline.Platform.Resources;

/// <summary>
/// Pictures, fonts, sounds and templates by content path: "stages/005" names content/stages/005.png.
/// Paths use '/' and stay inside the content folder. A missing picture is null and no error; an
/// unreadable one is null and one warning. Textures are cached by path and given back by
/// <see cref="UnloadUnused"/> once no image shows them (the engine calls it after each scene switch).
/// Main thread only.
/// </summary>
public sealed class ResourceStore
{
    /// <summary>Larger files are not read at all: nothing the game ships comes near it.</summary>
    public const long MaxFileBytes = 256L * 1024 * 1024;

    private static readonly string[] s_audioExtensions = [".ogg", ".wav", ".mp3"];

    private readonly string? _root;
    private readonly Dictionary<string, Texture> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Task<Texture>> _decoding = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Font> _fonts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Task<Texture>> _fontPictures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<Engine, GameObject>> _templateFactories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, GameObject> _templates = new(StringComparer.Ordinal);
    private readonly List<string> _unloadScratch = [];
    private readonly List<string> _decodedScratch = [];
    private readonly Queue<Texture> _uploadAhead = new();

    /// <summary>A store over <paramref name="contentRoot"/>; with null it has no files, only registered templates.</summary>
    public ResourceStore(string? contentRoot)
    {
        if (contentRoot is not null)
        {
            var full = Path.GetFullPath(contentRoot);
            _root = Path.EndsInDirectorySeparator(full) ? full : full + Path.DirectorySeparatorChar;
        }
    }

    /// <summary>The content folder, ending in a separator; null for a store without files.</summary>
    public string? ContentRoot => _root;

    public int CachedTextureCount => _textures.Count;

    /// <summary>The pictures cached now, for measurements.</summary>
    public IEnumerable<Texture> CachedTextures => _textures.Values;

    /// <summary>Bytes of pixels the cached pictures hold in main memory, for measurements.</summary>
    public long HeldPixelBytes
    {
        get
        {
            long sum = 0;
            foreach (var texture in _textures.Values) sum += texture.HeldBytes;
            return sum;
        }
    }

    /// <summary>Pictures the caller's thread had to decode itself, none having been asked for ahead; for measurements.</summary>
    public int BlockingDecodeCount { get; private set; }

    // ----- pictures -----

    /// <summary>The picture at content/&lt;path&gt;.png, cached; null when there is none or it cannot be read.</summary>
    public Texture? LoadTexture(string path)
    {
        if (!TryNormalize(path, "picture", out var key)) return null;
        if (_textures.TryGetValue(key, out var cached)) return cached;
        Texture texture;
        try
        {
            if (_decoding.Remove(key, out var decoding))
            {
                // Asked for ahead of need: usually decoded by now; if not, its end is nearer than a new start.
                texture = decoding.GetAwaiter().GetResult();
            }
            else
            {
                var bytes = ReadContentFile(key, ".png", "picture");
                if (bytes is null) return null;
                BlockingDecodeCount++;
                texture = PngDecoder.DecodeForDrawing(bytes, key);
            }
        }
        catch (InvalidDataException e)
        {
            Debug.LogWarning($"Resources: picture '{key}' cannot be read: {e.Message}");
            return null;
        }
        Cache(key, texture);
        return texture;
    }

    private void Cache(string key, Texture texture)
    {
        // Read-only pictures: the host's copy on the card is all drawing needs.
        texture.DiscardPixelsOnUpload = true;
        texture.PixelSource = () => ReloadPixels(key);
        _textures[key] = texture;
        if (UploadAheadEnabled) _uploadAhead.Enqueue(texture);
    }

    /// <summary>Set by a host that uploads pictures ahead of need (<see cref="NextToUploadAhead"/>); headless hosts leave it off.</summary>
    public bool UploadAheadEnabled { get; set; }

    /// <summary>
    /// The next loaded picture the host has no copy of yet, for it to upload in a frame's spare time
    /// rather than in the frame that first shows it; null when there is none. Pictures asked for
    /// ahead that have finished decoding join the cache here.
    /// </summary>
    public Texture? NextToUploadAhead()
    {
        var texture = PeekUploadAhead();
        if (texture is not null) _uploadAhead.Dequeue();
        return texture;
    }

    /// <summary>What <see cref="NextToUploadAhead"/> would give, left in the queue.</summary>
    public Texture? PeekUploadAhead()
    {
        if (_decoding.Count > 0) CollectDecoded();
        while (_uploadAhead.TryPeek(out var texture))
        {
            if (!texture.IsReleased && texture.HostData is null && texture.HasPixels) return texture;
            _uploadAhead.Dequeue();
        }
        return null;
    }

    public int UploadAheadCount => _uploadAhead.Count;

    private void CollectDecoded()
    {
        foreach (var (key, task) in _decoding)
            if (task.IsCompleted) _decodedScratch.Add(key);
        foreach (var key in _decodedScratch)
        {
            _decoding.Remove(key, out var task);
            if (task!.IsCompletedSuccessfully)
            {
                task.Result.AheadOfUse = true;
                Cache(key, task.Result);
            }
            else Debug.LogWarning($"Resources: picture '{key}' cannot be read: {task.Exception?.GetBaseException().Message}");
        }
        _decodedScratch.Clear();
    }

    /// <summary>
    /// Starts decoding the picture at the path on another thread, so that the <see cref="LoadTexture"/>
    /// that needs it later (the next day's pictures, say) finds it ready instead of decoding in its
    /// frame; the file is read there too. A picture already cached or on its way is left as it is.
    /// Pictures asked for ahead are held until loaded or <see cref="CancelPrefetch"/>. Say
    /// <paramref name="alphaHitTested"/> for a picture an image will hit-test by alpha: it keeps its
    /// alpha from the start; others keep none once on the card, and one hit-tested after all reads
    /// its file again for it.
    /// </summary>
    public void Prefetch(string path, bool alphaHitTested = false)
    {
        if (!TryNormalize(path, "picture", out var key) || _textures.ContainsKey(key) || _decoding.ContainsKey(key)) return;
        if (ContentFileToRead(key, ".png", "picture") is not { } file) return;
        _decoding[key] = DecodeElsewhere(key, file, alphaHitTested);
    }

    // A day asks for a score of pictures at once: reading them is the other thread's work too.
    // The file goes into a borrowed buffer: a new one each time lands in the large-object heap.
    private static Task<Texture> DecodeElsewhere(string key, string file, bool alphaHitTested) => Task.Run(() =>
    {
        byte[]? bytes = null;
        try
        {
            int length;
            using (var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1))
            {
                if (stream.Length > int.MaxValue) throw new InvalidDataException($"{file} is too large");
                length = (int)stream.Length;
                bytes = PngDecoder.FileBuffers.Rent(length);
                stream.ReadExactly(bytes, 0, length);
            }
            var texture = PngDecoder.DecodeForDrawing(bytes.AsSpan(0, length), key);
            texture.PrepareAlphaAhead(alphaHitTested);
            return texture;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException(e.Message, e);
        }
        finally
        {
            if (bytes is not null) PngDecoder.FileBuffers.Return(bytes);
        }
    });

    /// <summary>Forgets the picture at the path if it was asked for ahead and has not been taken yet.</summary>
    public void CancelPrefetch(string path)
    {
        if (IsValidPath(path)) _decoding.Remove(path);
    }

    public int PrefetchCount => _decoding.Count;

    private byte[]? ReloadPixels(string key)
    {
        var bytes = ReadContentFile(key, ".png", "picture");
        if (bytes is null) return null;
        try
        {
            return PngDecoder.Decode(bytes, key).Pixels;
        }
        catch (InvalidDataException e)
        {
            Debug.LogWarning($"Resources: picture '{key}' cannot be read again: {e.Message}");
            return null;
        }
    }

    /// <summary>The whole picture at the path as a sprite; the same sprite for the same path while it is cached.</summary>
    public Sprite? LoadSprite(string path)
    {
        if (!TryNormalize(path, "picture", out var key)) return null;
        if (_sprites.TryGetValue(key, out var sprite) && !sprite.Texture.IsReleased) return sprite;
        var texture = LoadTexture(key);
        if (texture is null) return null;
        sprite = new Sprite(texture, new Rect(0, 0, texture.Width, texture.Height), key);
        _sprites[key] = sprite;
        return sprite;
    }

    /// <summary>
    /// Gives back every cached texture no image, raw image or effect uses: raises its Released event
    /// (the host frees its copy) and forgets it; a picture asked for ahead and not shown yet is kept
    /// through one call. Returns how many went.
    /// </summary>
    public int UnloadUnused()
    {
        _unloadScratch.Clear();
        foreach (var (key, texture) in _textures)
        {
            if (texture.Users > 0) continue;
            // Asked for ahead by the scene being switched to (its opening day, say), which takes it
            // in its first frames: kept through this switch, let go at the next if still unused.
            if (texture.AheadOfUse) texture.AheadOfUse = false;
            else _unloadScratch.Add(key);
        }
        foreach (var key in _unloadScratch)
        {
            var texture = _textures[key];
            _textures.Remove(key);
            _sprites.Remove(key);
            texture.Release();
        }
        int count = _unloadScratch.Count;
        _unloadScratch.Clear();
        return count;
    }

    /// <summary>
    /// Gives back the one cached picture at <paramref name="path"/> if nothing uses it any more; true
    /// when it went. For pictures shown only while a recycled list item lives, so the cache holds
    /// what is on screen rather than everything once scrolled past.
    /// </summary>
    public bool UnloadIfUnused(string path)
    {
        if (!TryNormalize(path, "picture", out var key) || !_textures.TryGetValue(key, out var texture) || texture.Users > 0) return false;
        _textures.Remove(key);
        _sprites.Remove(key);
        texture.Release();
        return true;
    }

    // ----- fonts and sounds -----

    /// <summary>
    /// The font whose glyph table is content/&lt;path&gt;.json (its picture beside it), cached for the
    /// store's life; null when there is none or it cannot be read.
    /// </summary>
    public Font? LoadFont(string path)
    {
        if (!TryNormalize(path, "font", out var key)) return null;
        if (_fonts.TryGetValue(key, out var cached)) return cached;
        var bytes = ReadContentFile(key, ".json", "font");
        if (bytes is null) return null;
        string folder = FolderOf(key);
        Font font;
        try
        {
            font = Font.Parse(bytes, file => LoadFontPicture(folder, file, key), key);
        }
        catch (InvalidDataException e)
        {
            Debug.LogWarning($"Resources: font '{key}' cannot be read: {e.Message}");
            return null;
        }
        _fonts[key] = font;
        return font;
    }

    /// <summary>
    /// Starts decoding the picture of the font at <paramref name="path"/> on another thread, for a
    /// <see cref="LoadFont"/> to come (a loading screen asks while it shows).
    /// </summary>
    public void PrefetchFont(string path)
    {
        if (!TryNormalize(path, "font", out var key) || _fonts.ContainsKey(key)) return;
        var json = ReadContentFile(key, ".json", "font");
        if (json is null || Font.PictureFileOf(json) is not { } file) return;
        string picture = FontPicturePath(FolderOf(key), file);
        if (!IsValidPath(picture) || _fontPictures.ContainsKey(picture)) return;
        if (ContentFileToRead(picture, ".png", "font picture") is not { } pictureFile) return;
        _fontPictures[picture] = DecodeElsewhere(picture, pictureFile, alphaHitTested: false);
    }

    private static string FolderOf(string key)
    {
        int slash = key.LastIndexOf('/');
        return slash < 0 ? "" : key[..(slash + 1)];
    }

    private static string FontPicturePath(string folder, string file)
        => folder + (file.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? file[..^4] : file);

    /// <summary>Pictures and font pictures asked for ahead that are still decoding.</summary>
    public int DecodingCount
    {
        get
        {
            int count = 0;
            foreach (var task in _decoding.Values) if (!task.IsCompleted) count++;
            foreach (var task in _fontPictures.Values) if (!task.IsCompleted) count++;
            return count;
        }
    }

    /// <summary>The content paths of the pictures directly in <paramref name="folder"/> whose names start with <paramref name="prefix"/>, sorted.</summary>
    public IReadOnlyList<string> ListPictures(string folder, string prefix = "")
    {
        if (_root is null || !TryNormalize(folder, "folder", out var key)) return [];
        var directory = FilePath(key, "");
        if (!Directory.Exists(directory)) return [];
        var paths = new List<string>();
        foreach (var file in Directory.EnumerateFiles(directory, prefix + "*.png"))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            if (IsValidPath(key + "/" + name)) paths.Add(key + "/" + name);
        }
        paths.Sort(StringComparer.Ordinal);
        return paths;
    }

    private Texture LoadFontPicture(string folder, string file, string fontKey)
    {
        // The atlas belongs to the font, which stays loaded, so it stays out of the texture cache.
        string picture = FontPicturePath(folder, file);
        if (!TryNormalize(picture, "font picture", out var key))
            throw new InvalidDataException($"{fontKey}: the picture '{file}' is not a content path");
        Texture atlas;
        if (_fontPictures.Remove(key, out var decoding)) atlas = decoding.GetAwaiter().GetResult();
        else
        {
            var bytes = ReadContentFile(key, ".png", "font picture")
                ?? throw new InvalidDataException($"{fontKey}: its picture {key}.png is missing or unreadable");
            atlas = PngDecoder.DecodeForDrawing(bytes, key);
        }
        atlas.DiscardPixelsOnUpload = true;
        if (UploadAheadEnabled) _uploadAhead.Enqueue(atlas);
        return atlas;
    }

    // ----- data -----

    /// <summary>
    /// The bytes of a data file, content/&lt;path&gt; with the given extension (".json" by default),
    /// read afresh; null when there is none or it cannot be read.
    /// </summary>
    public byte[]? LoadData(string path, string extension = ".json")
    {
        if (!TryNormalize(path, "data", out var key)) return null;
        return ReadContentFile(key, extension, "data");
    }

    /// <summary>The sound at content/&lt;path&gt; with .ogg, .wav or .mp3; null when there is none.</summary>
    public AudioClip? LoadAudioClip(string path)
    {
        if (!TryNormalize(path, "sound", out var key)) return null;
        if (_clips.TryGetValue(key, out var cached)) return cached;
        if (_root is null) return null;
        foreach (var extension in s_audioExtensions)
        {
            var file = FilePath(key, extension);
            if (!File.Exists(file)) continue;
            var clip = new AudioClip(key, file);
            _clips[key] = clip;
            return clip;
        }
        return null;
    }

    // ----- templates -----

    /// <summary>Makes <paramref name="factory"/> the source of the template at the path; it runs once, on first load.</summary>
    public void RegisterTemplate(string path, Func<Engine, GameObject> factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        if (!IsValidPath(path)) throw new ArgumentException($"'{path}' is not a content path", nameof(path));
        _templateFactories[path] = factory;
        _templates.Remove(path);
    }

    public bool HasTemplate(string path) => path is not null && _templateFactories.ContainsKey(path);

    /// <summary>
    /// The template at the path, built by its factory on first use and then kept; null for a path
    /// nobody registered. Clone it with <see cref="Engine.Instantiate"/>.
    /// </summary>
    public GameObject? LoadTemplate(string path)
    {
        if (path is null || !_templateFactories.TryGetValue(path, out var factory)) return null;
        if (_templates.TryGetValue(path, out var cached) && cached.IsAlive()) return cached;
        GameObject template;
        try
        {
            template = factory(Engine.Current);
        }
        catch (Exception e)
        {
            Debug.LogError($"Resources: the template '{path}' could not be built: {e}");
            return null;
        }
        if (template.Scene is not null)
            throw new InvalidOperationException($"the factory of template '{path}' must build it with GameObject.CreateTemplate, not in a scene");
        _templates[path] = template;
        return template;
    }

    // ----- paths -----

    /// <summary>
    /// A content path: '/'-separated names, no empty, "." or ".." part, no backslash, colon or
    /// control character, not rooted. Anything else could leave the content folder.
    /// </summary>
    public static bool IsValidPath(string? path)
    {
        if (string.IsNullOrEmpty(path) || path.Length > 512) return false;
        if (path[0] == '/' || path[^1] == '/' || Path.IsPathRooted(path)) return false;
        foreach (char c in path)
            if (c is '\\' or ':' or '\0' || char.IsControl(c)) return false;
        int start = 0;
        while (start <= path.Length)
        {
            int end = path.IndexOf('/', start);
            if (end < 0) end = path.Length;
            var part = path.AsSpan(start, end - start);
            if (part.IsEmpty || part is "." or "..") return false;
            start = end + 1;
        }
        return true;
    }

    private static bool TryNormalize(string? path, string what, out string key)
    {
        key = path ?? "";
        if (IsValidPath(path)) return true;
        Debug.LogWarning($"Resources: refused {what} path '{path}': content paths are relative, '/'-separated and stay inside the content folder");
        return false;
    }

    private string FilePath(string key, string extension)
        => _root + key.Replace('/', Path.DirectorySeparatorChar) + extension;

    /// <summary>The file's bytes; null when it is missing (silently) or unreadable (one warning).</summary>
    private byte[]? ReadContentFile(string key, string extension, string what)
    {
        if (ContentFileToRead(key, extension, what) is not { } file) return null;
        try
        {
            return File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Resources: {what} '{key}' cannot be read: {e.Message}");
            return null;
        }
    }

    /// <summary>The file to read, when there is one inside the content folder of a size the game reads; null otherwise (with a warning if it is too large).</summary>
    private string? ContentFileToRead(string key, string extension, string what)
    {
        if (_root is null) return null;
        var file = FilePath(key, extension);
        if (!Path.GetFullPath(file).StartsWith(_root, StringComparison.Ordinal)) return null;
        try
        {
            var info = new FileInfo(file);
            if (!info.Exists) return null;
            if (info.Length > MaxFileBytes)
            {
                Debug.LogWarning($"Resources: {what} '{key}' is {info.Length} bytes, more than the game reads");
                return null;
            }
            return file;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Resources: {what} '{key}' cannot be read: {e.Message}");
            return null;
        }
    }

    // ----- finding the content folder -----

    /// <summary>
    /// The repository's content/ folder, found by walking up from <paramref name="startDirectory"/> to
    /// the folder that holds Brightline.slnx; null when there is none (an installed game).
    /// </summary>
    public static string? FindRepositoryContent(string startDirectory)
    {
        for (var dir = new DirectoryInfo(startDirectory); dir is not null; dir = dir.Parent)
        {
            var content = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(dir.FullName, "Brightline.slnx")) && Directory.Exists(content)) return content;
        }
        return null;
    }

    /// <summary>An empty temporary folder, one per process, for stores that must have no content.</summary>
    public static string EmptyContentFolder() => s_emptyFolder.Value;

    private static readonly Lazy<string> s_emptyFolder = new(() => Directory.CreateTempSubdirectory("brightline-content-").FullName);
}
