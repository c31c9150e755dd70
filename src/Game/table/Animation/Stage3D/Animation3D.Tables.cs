using System.Globalization;
using Game.CardGame;

namespace Game.Ani3D;

/// <summary>The nodes of a model that show one card.</summary>
public class CardTransData(string name)
{
    public readonly string name = name;
    public readonly List<Node> transforms = [];
}

/// <summary>The quads of a model that show one picture.</summary>
public class CardRenderData(string name)
{
    public readonly string name = name;
    public readonly List<Quad> meshRenderers = [];
}

// A model's cards are found by name: "Heart_01" to "Heart_13", and on to "Heart_26" for the second deck. A card's first child
// holds its face "Z" and its back "F".
public partial class Animation3D
{
    public const string BackName = "CardBack";
    public const string TransparentName = "transparent";

    public static readonly string[] mainSuit = ["Spade", "Heart", "Club", "Diamond"];

    private List<CardTransData> m_cardDic = [];
    private List<Node> card_back = [];
    private List<CardRenderData> material_face = [];
    private CardRenderData material_back = new(BackName);
    private CardRenderData material_tranparent = new(TransparentName);

    public static string GetNumString(int num) => num.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>The number in a text, or -1.</summary>
    public static int GetStringNum(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : -1;

    public static bool ContainedSuit(string text) => mainSuit.Contains(text);

    /// <summary>Builds the tables of which quads show which card.</summary>
    public void RefreshData()
    {
        var names = mainSuit.SelectMany(
            suit => Enumerable.Range(1, Card.SuitSize).Select(rank => $"{suit}_{GetNumString(rank)}")).ToList();
        m_cardDic = names.ConvertAll(name => new CardTransData(name));
        material_face = names.ConvertAll(name => new CardRenderData(name));
        (card_back, material_back, material_tranparent) = ([], new(BackName), new(TransparentName));
        GetModelTree(Node);
        foreach (var (cards, face) in m_cardDic.Zip(material_face))
        {
            foreach (var body in cards.transforms.SelectMany(card => card.Children.Take(1)))
            {
                AddQuad(material_back, body.Find("F"));
                AddQuad(face, body.Find("Z"));
            }
        }

        card_back.ForEach(back => AddQuad(material_back, back.Find("F")));
    }

    private static void AddQuad(CardRenderData data, Node? node)
    {
        if (node?.Get<Quad>() is { } quad)
        {
            data.meshRenderers.Add(quad);
        }
    }

    private void GetModelTree(Node parent)
    {
        foreach (var child in parent.Children)
        {
            if (child.Name.Split('_') is [var suit, var rank] && ContainedSuit(suit) && GetStringNum(rank) is > 0 and var number)
            {
                m_cardDic[mainSuit.IndexOf(suit) * Card.SuitSize + (number - 1) % Card.SuitSize].transforms.Add(child);
            }
            else if (child.Name == BackName)
            {
                card_back.Add(child);
            }
            else if (child.Name.Contains(TransparentName))
            {
                AddQuad(material_tranparent, child);
            }

            GetModelTree(child);
        }
    }
}
