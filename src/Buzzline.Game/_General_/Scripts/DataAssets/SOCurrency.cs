namespace Buzzline.Game;

/// <summary>The currency asset; it holds nothing yet.</summary>
public class SOCurrency : BaseSOController
{
}
