namespace Tilestack.ContentGen.Localization;

/// <summary>Every text the screens show. Keys are "Screen/Name"; placeholders ({0}, {LEVEL}, %cost%) stay as they are.</summary>
public static class Terms
{
    public static readonly IReadOnlyList<Term> All =
    [
        new("Common/Ok", "OK", "ОК", "OK", "OK", "Aceptar", "OK"),
        new("Common/Cancel", "Cancel", "Отмена", "Abbrechen", "Annuler", "Cancelar", "Cancelar"),
        new("Menu/Play", "Play", "Играть", "Spielen", "Jouer", "Jugar", "Jogar"),
        new("Menu/Shop", "Shop", "Магазин", "Shop", "Boutique", "Tienda", "Loja"),
    ];
}
