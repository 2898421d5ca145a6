using Hexstone.Engine;
using Hexstone.Framework.Startup;

namespace Hexstone.Framework.Sound;

/// <summary>
/// The clips a scene brings, registered with the sound manager under the table's folder name while the scene is
/// loaded. Keys are unique within each list; a repeated key stops the table from registering.
/// </summary>
public sealed class SoundResourceTable : Component
{
    private readonly Dictionary<string, AudioClip> sfxTable = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> bgmTable = new(StringComparer.Ordinal);

    /// <summary>Set on the object in the scene before it wakes, as are the lists.</summary>
    public string SoundFolder { get; set; } = "";

    public SoundResource[] SfxResources { get; set; } = [];

    public SoundResource[] BgmResources { get; set; } = [];

    public AudioClip? GetSfxClip(string key) => sfxTable.GetValueOrDefault(key);

    public AudioClip? GetBgmClip(string key) => bgmTable.GetValueOrDefault(key);

    protected override void Start()
    {
        if (string.IsNullOrEmpty(SoundFolder))
        {
            return;
        }

        BuildTables();
        GlobalManagerTable.SoundManager?.RegisterTable(SoundFolder, this);
    }

    protected override void OnDestroy() => GlobalManagerTable.SoundManager?.UnregisterTable(SoundFolder);

    private void BuildTables()
    {
        Fill(sfxTable, SfxResources);
        Fill(bgmTable, BgmResources);
    }

    private void Fill(Dictionary<string, AudioClip> table, SoundResource[] resources)
    {
        table.Clear();
        foreach (var resource in resources)
        {
            if (!table.TryAdd(resource.key, resource.audio))
            {
                throw new InvalidOperationException($"Sound key \"{resource.key}\" is listed twice in the sound table \"{SoundFolder}\".");
            }
        }
    }
}
