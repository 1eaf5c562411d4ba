namespace Swapblade.Languages;

public static partial class Texts
{
    /// <summary>The hero's element, picked at name entry and changed in the status popup.</summary>
    public static class Elements
    {
        public static readonly Text Fire = new("elements.fire", "FIRE");
        public static readonly Text Lightning = new("elements.lightning", "LIGHTNING");
        public static readonly Text Ice = new("elements.ice", "ICE");
        public static readonly Text Choose = new("elements.choose", "Choose your element");
        public static readonly Text Element = new("elements.element", "Element");

        /// <summary>The families' names in the order of the profile's player type, 1 fire to 3 ice.</summary>
        public static readonly Text[] Names = [Fire, Lightning, Ice];
    }
}
