/*
 * Builds the chat screen once and then leaves it to LoopbackChat. Build lays out the canvas first,
 * because the driver needs the transcript and status texts, and the buttons need the driver's
 * methods as click handlers. Panel and Label make the pieces, and Button combines them. The class
 * keeps no state beyond its fonts, colours and button size; later changes to the texts come from
 * the driver.
 */
using System.Numerics;
using Engine;
using Samples.Scenery;
using Samples.Sockets;

namespace Samples.SocketChat;

/// <summary>The loopback chat: a status line, the transcript, and buttons for each side.</summary>
public static class ChatScene
{
    private static readonly Font Regular = new("NanumGothic");
    private static readonly Font Bold = new("NanumGothic", Bold: true);
    private static readonly Color Backdrop = Color.FromHex("#16262E");
    private static readonly Color Sheet = Color.FromHex("#0E171C");
    private static readonly Color Rim = Color.FromHex("#0A1014");
    private static readonly Color Accent = Color.FromHex("#7ED957");
    private static readonly Vector2 ButtonSize = new(310f, 100f);

    public static void Build()
    {
        var canvas = SceneKit.Canvas();
        Fill(canvas, "Backdrop").AddComponent<Image>().Color = Backdrop;
        SceneKit.Caption(canvas, "Title", "Loopback chat", 100f, 80f, 56, Accent).Font = Bold;
        SceneKit.Caption(canvas, "Hint", "A TCP server and a client in this program,\ntalking over 127.0.0.1.", 200f, 100f, 30).Font = Regular;
        // LoopbackChat rewrites this text only when a connection flag changes, so the first
        // wording has to match what it shows with both sides unconnected.
        var status = SceneKit.Caption(canvas, "Status", "server: waiting   client: away", 290f, 50f, 30, Color.FromHex("#F5B731"));
        status.Font = Bold;

        var sheet = Panel(canvas, "TranscriptSheet", new Vector2(0f, 10f), new Vector2(660f, 500f), Sheet);
        // The text is 40 units smaller than its sheet in each direction, which leaves a margin of
        // 20 on every side if it is centred.
        var transcript = Label(sheet.Transform, "Transcript", new Vector2(620f, 460f), 27, TextAlign.UpperLeft, Regular);

        var chat = SceneObject.Create("Chat");
        // Both transports are the same type on one object, so the driver is handed each by
        // reference; its calls make one the server and the other the client.
        var server = chat.AddComponent<TransportTCP>();
        var client = chat.AddComponent<TransportTCP>();
        var driver = chat.AddComponent<LoopbackChat>();
        // OnStart returns early if server or client is null, so both must be set before it runs.
        driver.server = server;
        driver.client = client;
        driver.transcript = transcript;
        driver.status = status;

        // Centres 340 apart across and 130 down leave gaps of 30 between buttons of 310 by 100.
        Button(canvas, "ClientSays", "Client says", new Vector2(-170f, -340f), Color.FromHex("#4CB944"), driver.ClientSays);
        Button(canvas, "ServerSays", "Server says", new Vector2(170f, -340f), Color.FromHex("#3D8BD9"), driver.ServerSays);
        Button(canvas, "ClientLeaves", "Client leaves", new Vector2(-170f, -470f), Color.FromHex("#D9483B"), driver.ClientLeaves);
        Button(canvas, "ClientJoins", "Client joins", new Vector2(170f, -470f), Color.FromHex("#8A5CD1"), driver.ClientJoins);
    }

    private static SceneObject Fill(Transform parent, string name)
    {
        var obj = SceneObject.Create<UiRect>(name, parent);
        ((UiRect)obj.Transform).FillParent();
        return obj;
    }

    private static Image Panel(Transform parent, string name, Vector2 position, Vector2 size, Color face)
    {
        var obj = SceneObject.Create<UiRect>(name, parent);
        var rect = (UiRect)obj.Transform;
        rect.AnchoredPosition = position;
        rect.Size = size;
        var image = obj.AddComponent<Image>();
        image.Color = face;
        image.CornerRadius = 24f;
        var outline = obj.AddComponent<Outline>();
        outline.EffectColor = Rim;
        outline.EffectDistance = new Vector2(4f, 4f);
        return image;
    }

    /// <summary>
    /// Leaves the text unset: Button fills in its caption, while LoopbackChat writes the
    /// transcript.
    /// </summary>
    private static Text Label(Transform parent, string name, Vector2 size, int fontSize, TextAlign align, Font font)
    {
        var obj = SceneObject.Create<UiRect>(name, parent);
        ((UiRect)obj.Transform).Size = size;
        var text = obj.AddComponent<Text>();
        text.FontSize = fontSize;
        text.Font = font;
        text.Color = Color.White;
        text.Alignment = align;
        return text;
    }

    private static void Button(Transform parent, string name, string caption, Vector2 position, Color face, Action onClick)
    {
        // The panel's image is both the button's face and the parent of its label.
        var image = Panel(parent, name, position, ButtonSize, face);
        var button = image.Object.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(onClick);
        Label(image.Transform, "Label", ButtonSize, 36, TextAlign.MiddleCenter, Bold).Value = caption;
    }
}
