/*
 * Keeps the board's sockets in a dictionary by cell and saves them as one array, so a change to a
 * single socket writes the whole list. AddSocket and UpdateSocket both end in SaveSocketList,
 * which queues the array with SaveWrites and, once that write completes, rebuilds the dictionary
 * from the same array. Until then an added socket is not in the dictionary, while an updated one
 * already is.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Hexstone.Engine;

namespace Hexstone.Profile;

/// <summary>The player's sockets by cell with their enchant effects, stored as one JSON array under "socket".</summary>
public sealed class SocketBoardSaveData
{
    private static readonly Vector2[] DefaultCells = [new(1, 1), new(2, 1), new(1, 2), new(3, 2), new(1, 3), new(2, 3)];
    private readonly Dictionary<Vector2, SocketElementData> sockets = [];

    public SocketBoardSaveData(string partPath)
    {
        PartPath = partPath;
        SetDefaultSockets();
    }

    public string PartPath { get; }

    public void SetDefaultSockets()
    {
        sockets.Clear();
        foreach (var cell in DefaultCells)
        {
            sockets[cell] = new SocketElementData(cell);
        }
    }

    /// <summary>Rebuilds the table; the first socket of a cell wins, elements that are not objects are skipped.</summary>
    public void LoadFromJson(JsonArray? json)
    {
        // A null array keeps the sockets held now, which after construction are the defaults; an
        // empty array clears the table.
        if (json is null)
        {
            return;
        }

        sockets.Clear();
        foreach (var element in json)
        {
            if (element is JsonObject socketJson)
            {
                var socket = new SocketElementData(socketJson);
                sockets.TryAdd(socket.grid, socket);
            }
        }
    }

    public JsonArray ToJson() => ToJsonArray(sockets.Values);

    public static JsonArray ToJsonArray(IEnumerable<SocketElementData> list) => [.. list.Select(s => (JsonNode?)s.ToJson())];

    public IReadOnlyDictionary<Vector2, SocketElementData> GetSockets() => sockets;

    public SocketElementData? GetSocket(Vector2 cell) => sockets.GetValueOrDefault(cell);

    public bool AnySocketEnchanted() => sockets.Values.Any(s => !s.HasNoEnchant());

    public void AddSocket(Vector2 cell, Action? onDone, bool saveNow)
    {
        if (sockets.ContainsKey(cell))
        {
            return;
        }

        SaveSocketList([.. sockets.Values, new SocketElementData(cell)], onDone, saveNow);
    }

    public void SaveSocketList(IReadOnlyList<SocketElementData> list, Action? onDone, bool saveNow)
    {
        var array = ToJsonArray(list);
        SaveWrites.Write(PartPath, array, () =>
        {
            // Loading the written array back creates new socket objects, so a reference taken
            // earlier from GetSocket is no longer the table's entry. It runs before onDone so that
            // the caller's callback sees the new table.
            LoadFromJson(array);
            onDone?.Invoke();
            Log.Info("Complete update socket.");
        }, saveNow);
    }

    public void UpdateSocket(SocketElementData socket, Action? onDone, bool saveNow)
    {
        ArgumentNullException.ThrowIfNull(socket);
        if (!sockets.ContainsKey(socket.grid))
        {
            return;
        }

        // The entry is replaced first because the list saved next is built from the table.
        sockets[socket.grid] = socket;
        SaveSocketList([.. sockets.Values], onDone, saveNow);
    }
}
