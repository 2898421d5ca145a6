namespace Hexstone.Framework.Ui;

/// <summary>The base of the records a pop-up is opened with; each pop-up that needs data has its own.</summary>
public record PopUpArgs;
