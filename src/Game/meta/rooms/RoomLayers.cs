using System.Numerics;
using Engine;
using Engine.Scene;
using Engine.UI;
using Game.Services.Updates;

namespace Game.Meta.Rooms;

/// <summary>A room as decorated, drawn as layers of its 1400 x 2500 frame: walls and floor, each look, the fixed front layer.</summary>
public static class RoomLayers
{
    /// <summary>The frame every room picture is drawn in.</summary>
    public static readonly Vector2 PictureSize = new(RoomInfo.FRAME_WIDTH, RoomInfo.FRAME_HEIGHT);

    /// <summary>
    /// Draws room <paramref name="roomId"/> under <paramref name="parent"/> and adds the layers of its looks (those whose
    /// picture exists) to <paramref name="decorations"/>. The walls and floor are a picture of their own here, under
    /// the items; the fixed front layer is a picture too.
    /// </summary>
    public static void Compose(RoomModule rooms, int roomId, RectTransform parent, List<GameObject> decorations)
    {
        Add(parent, "RoomBG", rooms.GetRoomSprite("RoomBG", roomId));
        foreach (var data in rooms.GetRoomData(roomId))
        {
            string name = RoomModule.PictureName(data.nowName, data.useID, data.nowRoom);
            if (Add(parent, name, rooms.GetRoomSprite(name, roomId)) is { } layer) decorations.Add(layer);
        }
        Add(parent, "Constant", UResources.Load<Texture>(RoomModule.ConstantLayerPath(roomId)));
    }

    private static GameObject? Add(RectTransform parent, string name, Texture? picture)
    {
        if (picture is null) return null;
        var layer = new GameObject(name, parent.GameObject);
        var image = layer.AddComponent<RawImage>();
        image.Texture = picture;
        image.RaycastTarget = false;
        layer.Transform.Size = PictureSize;
        layer.Transform.LocalPosition = Vector2.Zero;
        layer.Transform.LocalScale = Vector2.One;
        return layer;
    }
}
