using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.Framework.Screens;

/// <summary>The parts of the kit that close the screen they are on.</summary>
public static class ClosingControls
{
    extension(Ui)
    {
        public static Button CloseButton(string term) => Ui.Button(term).With(new CloseButtonWidget());

        public static Button BackButton() => Ui.IconButton(Icons.Back).With(new CloseButtonWidget());

        /// <summary>The top of a page whose back button does nothing but close it.</summary>
        public static RowLayout Header(string term, params Component[] trailing) =>
            Ui.Header(Ui.BackButton(), term, trailing);
    }
}
