// Adds the ready class to the body once the HTML is parsed.
document.addEventListener("DOMContentLoaded", function () { document.body.classList.add("ready"); });
